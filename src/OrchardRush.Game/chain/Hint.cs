using OrchardRush.Board;
using OrchardRush.Level;
using OrchardRush.Progress;

namespace OrchardRush.Chain;

/// <summary>Shows a stuck player a chain they can link now: after a while with a settled board, the clock running
/// and no press, the longest chain the self-player's finder sees pulses and a hand traces it from its first fruit
/// to its last. The next press, a pause or the end of the level takes it away.</summary>
public sealed class Hint : Behaviour
{
    public const string PulseClip = "FruitHint";
    public const float IdleSeconds = 5f;

    // The hand rests on the first fruit as if pressing, glides along each link, rests on the last, then starts over.
    private const float PressSeconds = 0.5f;
    private const float LinkSeconds = 0.4f;
    private const float RestSeconds = 0.8f;
    private const float FadeSeconds = 0.2f;
    private const int TeachingLevel = 1;

    /// <summary>The object named "Hint", shown only while the hint is.</summary>
    public SceneObject Display = null!;

    /// <summary>The hand, whose sprite's pivot is its fingertip.</summary>
    public SpriteRenderer Hand = null!;

    /// <summary>Shown with the hint on the first level only.</summary>
    public SceneObject Caption = null!;

    private readonly List<SceneObject> _chain = new();
    private float _idle;
    private float _trace;
    private bool _searched;
    private bool _showing;

    public override void Update()
    {
        var controller = GameController.Action;
        bool settled = controller != null && !controller.isProcess;
        // A resolution is the only thing that changes the board, so one search serves until the next.
        if (!settled)
            _searched = false;
        if (!settled || !Timer.tick || Timer.GameState != Timer.Playing || Input.PointerDown || Input.PointerHeld)
        {
            _idle = 0f;
            if (_showing)
                Hide();
            return;
        }
        if (_showing)
        {
            Trace();
            return;
        }
        _idle += Time.DeltaTime;
        if (_idle < IdleSeconds)
            return;
        if (!_searched)
            Search();
        if (_chain.Count > 0)
            Show();
    }

    private void Search()
    {
        _searched = true;
        _chain.Clear();
        var grid = FruitSpawner.Spawner?.FruitGrib;
        if (grid == null)
            return;
        foreach (var (x, y) in ChainFinder.Best(grid))
            _chain.Add(grid[x, y]!);
    }

    private void Show()
    {
        _showing = true;
        _trace = 0f;
        Display.SetActive(true);
        Caption.SetActive(PlayerInfo.MapPlayer.Level == TeachingLevel);
        foreach (var obj in _chain)
        {
            var pulse = obj.GetComponent<Fruit>()!.RenderAnimation;
            pulse.Enabled = true;
            pulse.Play(PulseClip);
        }
        Trace();
    }

    private void Hide()
    {
        _showing = false;
        Display.SetActive(false);
        foreach (var obj in _chain)
            obj.GetComponent<Fruit>()!.RenderAnimation.Stop(PulseClip);
    }

    private void Trace()
    {
        int links = _chain.Count - 1;
        float glide = links * LinkSeconds, loop = PressSeconds + glide + RestSeconds;
        float t = _trace % loop;
        _trace += Time.DeltaTime;
        float along = Math.Clamp((t - PressSeconds) / LinkSeconds, 0f, links);
        int from = Math.Min((int)along, links - 1);
        var a = _chain[from].Transform.Position;
        var b = _chain[from + 1].Transform.Position;
        var at = Vector3.Lerp(a, b, along - from);
        var hand = Hand.Transform;
        hand.Position = new Vector3(at.X, at.Y, hand.Position.Z);
        float fade = MathF.Min(t, loop - t) / FadeSeconds;
        Hand.Color = Color.White.WithAlpha(Math.Clamp(fade, 0f, 1f));
    }
}
