using OrchardRush.Chain;
using OrchardRush.Effects;

namespace OrchardRush.Board;

/// <summary>The refill trigger: a countdown that every removal restarts, so the gravity pass comes once the
/// removals of a resolution have stopped.</summary>
public sealed class DropAll : Behaviour
{
    private const float IdleCountdown = 10f;
    private const float PassDelay = 0.2f;

    public float timedrop = IdleCountdown;
    public bool isdrop;

    public override void Start() => timedrop = IdleCountdown;

    public override void Update()
    {
        if (timedrop > 0f)
        {
            isdrop = false;
            timedrop -= Time.DeltaTime;
        }
        else if (!isdrop)
        {
            isdrop = true;
            StartSequence(DropSequence());
        }
    }

    private static IEnumerator<Wait> DropSequence()
    {
        EffectSpawner.Spawn?.SetTextScore();
        yield return Wait.Seconds(PassDelay);
        var controller = GameController.Action!;
        controller.DropAllFruit();
        controller.Drop.Enabled = false;
    }
}
