using OrchardRush.Level;

namespace OrchardRush.Screens;

/// <summary>The menus' focus ring: arrows and Tab walk it over the screen's buttons and tiles, and Enter or Space
/// presses the one it is on through the engine's virtual pointer, so a key press is a click in every way (sound, look,
/// lock). It shows at the first arrow or Tab and hides when the mouse moves; a level in play leaves the keys to the
/// board cursor.</summary>
public sealed class FocusRing : Behaviour
{
    // A candidate off to the side costs this much more than one straight ahead.
    private const float SideCost = 2f;
    private const float AheadAtLeast = 0.05f;
    private const float RowTolerance = 0.2f;
    private const float FrameMargin = 1.12f;
    private const float FrameCellSize = 0.66f;

    public static FocusRing? Ring;

    /// <summary>The frame drawn around the focused object.</summary>
    public SceneObject Frame = null!;

    private bool _releaseNext;

    /// <summary>Called with -1 or 1 when Left or Right finds nothing further that way, or shows the ring; the map
    /// turns its page. Set each frame by whoever wants it, and dropped at a scene change.</summary>
    public Action<int>? PastEdge;

    static FocusRing() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => Ring = null;

    /// <summary>The object the ring is on, or null while hidden.</summary>
    public SceneObject? Focused { get; private set; }

    /// <summary>True while the ring is in use.</summary>
    public bool Shown => Focused != null;

    public override void Awake() => SingleInstance.Claim(ref Ring, this);

    public override void Start() => Frame.SetActive(false);

    public override void Update()
    {
        var pointer = Input.VirtualPointer;
        if (_releaseNext)
        {
            pointer.Release();
            _releaseNext = false;
        }
        if (Shown && !pointer.InCharge)
            Hide(pointer);
        if (Scenes.ActiveScene == SceneNames.Play && Timer.GameState == Timer.Playing)
        {
            if (Shown)
                Hide(pointer);
            return;
        }
        var pastEdge = PastEdge;
        PastEdge = null;
        var candidates = GameRuntime.Current.PressableObjects().ToList();
        if (Focused != null && !candidates.Contains(Focused))
            Focused = First(candidates);
        var step = Direction();
        if (step is { } direction && candidates.Count > 0)
        {
            var next = Focused == null ? null : Next(candidates, Focused, direction);
            bool sideways = direction == Vector2.UnitX || direction == -Vector2.UnitX;
            if (sideways && (next == null || next == Focused))
                pastEdge?.Invoke((int)direction.X);
            Focused = next ?? First(candidates);
        }
        else if (Shown && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) && Timer.ResultTakesKeys)
        {
            pointer.Press();
            _releaseNext = true;
        }
        if (Focused != null)
            Place(pointer, Focused);
    }

    private void Hide(VirtualPointer pointer)
    {
        if (pointer.InCharge && !pointer.Held)
            pointer.Reset();
        Focused = null;
        Frame.SetActive(false);
    }

    private void Place(VirtualPointer pointer, SceneObject focused)
    {
        var collider = focused.GetComponent<Collider2D>()!;
        var centre = focused.Transform.Position;
        var at = new Vector2(centre.X, centre.Y) + collider.Offset;
        if (Camera.Main is not { } camera || !pointer.MoveTo(camera.WorldToScreen(at)))
        {
            Focused = null;
            Frame.SetActive(false);
            return;
        }
        var size = collider.Size * FrameMargin / FrameCellSize;
        Frame.Transform.Position = new Vector3(at, Frame.Transform.Position.Z);
        Frame.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        Frame.SetActive(true);
    }

    // Tab walks in reading order, Shift+Tab back; arrows go to the nearest object that way.
    private static Vector2? Direction()
    {
        if (Input.GetKeyDown(Key.Tab))
            return Input.KeysHeld.Contains(Key.LeftShift) || Input.KeysHeld.Contains(Key.RightShift) ? -Vector2.One : Vector2.One;
        if (Input.GetKeyDown(Key.Up))
            return Vector2.UnitY;
        if (Input.GetKeyDown(Key.Down))
            return -Vector2.UnitY;
        if (Input.GetKeyDown(Key.Left))
            return -Vector2.UnitX;
        if (Input.GetKeyDown(Key.Right))
            return Vector2.UnitX;
        return null;
    }

    private static SceneObject First(List<SceneObject> candidates) => Reading(candidates)[0];

    private static SceneObject Next(List<SceneObject> candidates, SceneObject from, Vector2 direction)
    {
        if (direction == Vector2.One || direction == -Vector2.One)
        {
            var order = Reading(candidates);
            int index = order.IndexOf(from) + (direction == Vector2.One ? 1 : -1);
            return order[(index + order.Count) % order.Count];
        }
        var origin = Centre(from);
        SceneObject? best = null;
        float bestCost = float.MaxValue;
        foreach (var candidate in candidates)
        {
            var offset = Centre(candidate) - origin;
            float ahead = Vector2.Dot(offset, direction);
            if (candidate == from || ahead < AheadAtLeast)
                continue;
            float side = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float cost = ahead + SideCost * side;
            if (cost < bestCost)
                (best, bestCost) = (candidate, cost);
        }
        return best ?? from;
    }

    private static List<SceneObject> Reading(List<SceneObject> candidates) =>
        [.. candidates.OrderBy(c => -MathF.Round(Centre(c).Y / RowTolerance)).ThenBy(c => Centre(c).X)];

    private static Vector2 Centre(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);
}
