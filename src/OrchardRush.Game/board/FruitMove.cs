/*
 * Lowers a fruit each frame while enabled, towards the local height in pos. Whoever starts a fall
 * sets pos and then Enabled; landing snaps to pos, calls DropEffect, clears isProcess if FLAG is
 * set, and disables the behaviour again.
 */
using OrchardRush.Chain;

namespace OrchardRush.Board;

/// <summary>A fruit's straight, constant-speed fall to its target row; the flagged landing opens the board.</summary>
public sealed class FruitMove : Behaviour
{
    private const float FallSpeed = 7.5f;
    private const float LandingDistance = 0.1f;

    public float pos;
    public float speed = FallSpeed;
    public Fruit f = null!;
    public bool FLAG;

    private Transform _placement = null!;

    public override void Start() => _placement = Transform;

    public override void Update() => MoveToY(pos);

    public void MoveToY(float y)
    {
        var local = _placement.LocalPosition;
        // A fruit already at or below the target counts as landed and snaps to it on the first
        // call.
        if (local.Y - y >= LandingDistance)
        {
            _placement.LocalPosition = local with { Y = local.Y - speed * Time.SmoothDeltaTime };
            return;
        }
        _placement.LocalPosition = local with { Y = y };
        f.DropEffect();
        if (FLAG)
        {
            if (GameController.Action != null)
                GameController.Action.isProcess = false;
            FLAG = false;
        }
        Enabled = false;
    }
}
