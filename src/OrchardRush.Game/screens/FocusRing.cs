using OrchardRush.Level;

namespace OrchardRush.Screens;

/// <summary>The menus' focus ring: arrows and Tab walk it over what the screen lets the player press, and Enter or
/// Space presses the one it is on through the engine's virtual pointer, so a key press is a click in every way (sound,
/// look, lock). It shows at the first arrow or Tab on the screen's main button and hides when the mouse moves; a level
/// in play leaves the keys to the board cursor.</summary>
public sealed class FocusRing : Behaviour
{
    // A candidate off to the side costs this much more than one straight ahead.
    private const float SideCost = 2f;
    private const float AheadAtLeast = 0.05f;
    private const float RowTolerance = 0.2f;
    private const float FrameMargin = 1.12f;
    private const float FrameCellSize = 0.66f;

    // A held arrow repeats at the board cursor's pace.
    private const double RepeatDelaySeconds = 0.3;
    private const double RepeatSeconds = 0.12;

    // The frame swells and settles this much, this often, so the eye finds it.
    private const float PulseDepth = 0.05f;
    private const double PulsePeriodSeconds = 1.2;

    /// <summary>The buttons a screen's focus starts on, and Enter and Space press with no ring shown: the pause panel,
    /// the win panel (which also has "retry"), the lose panel, the home scene, and a panel open over home or pause
    /// (which hides what it covers).</summary>
    public static readonly string[] MainButtons =
        [ButtonController.RESUME, ButtonController.NEXT, ButtonController.RETRY, ButtonController.PLAY, ButtonController.CLOSE];

    private static readonly Key[] s_walkKeys = [Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right];

    public static FocusRing? Ring;

    /// <summary>The frame drawn around the focused object.</summary>
    public SceneObject Frame = null!;

    private bool _releaseNext;
    private Key _repeatKey;
    private double _repeatAt;

    /// <summary>Called with -1 or 1 when Left or Right finds nothing further that way; the map turns its page. Set each
    /// frame by whoever wants it, and dropped at a scene change.</summary>
    public Action<int>? PastEdge;

    /// <summary>The screen's main object where it has no main button (the map's newest open tile): the ring starts on
    /// it. Set each frame by its screen.</summary>
    public SceneObject? Main;

    /// <summary>True while the screen's objects slide (a page turn): the ring stays on its object and takes no keys.
    /// Set each frame by whoever moves them.</summary>
    public bool Waiting;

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
        // The release comes where the press went, or the click is lost.
        if (_releaseNext)
        {
            pointer.Release();
            _releaseNext = false;
            return;
        }
        if (Shown && !pointer.InCharge)
            Hide(pointer);
        var (pastEdge, main, waiting) = (PastEdge, Main, Waiting);
        (PastEdge, Main, Waiting) = (null, null, false);
        if (Scenes.ActiveScene == SceneNames.Play && Timer.GameState == Timer.Playing)
        {
            if (Shown)
                Hide(pointer);
            return;
        }
        if (waiting)
        {
            if (Focused != null)
                Place(pointer, Focused);
            return;
        }
        // What the ring was on went away (a page turned, a panel closed): it starts again on the screen as it is now.
        // The whole list is only gathered when it is needed, as the map holds a hundred tiles.
        var step = Direction();
        if ((Focused != null && !Reachable(Focused)) || step != null)
        {
            var candidates = Pressable();
            if (Focused != null && !candidates.Contains(Focused))
                Focused = candidates.Count == 0 ? null : Start(candidates, main);
            if (step is { } direction && candidates.Count > 0)
            {
                if (Focused == null)
                    Focused = Start(candidates, main);
                else
                {
                    var next = Next(candidates, Focused, direction);
                    bool sideways = direction == Vector2.UnitX || direction == -Vector2.UnitX;
                    if (sideways && next == Focused)
                        pastEdge?.Invoke((int)direction.X);
                    Focused = next;
                }
            }
        }
        else if (Shown && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) && Timer.ResultTakesKeys)
        {
            pointer.Press();
            _releaseNext = true;
        }
        if (Focused != null)
            Place(pointer, Focused);
        else
            Frame.SetActive(false);
    }

    private void Hide(VirtualPointer pointer)
    {
        if (pointer.InCharge && !pointer.Held)
            pointer.Reset();
        Focused = null;
        _repeatKey = Key.None;
        Frame.SetActive(false);
    }

    private void Place(VirtualPointer pointer, SceneObject focused)
    {
        var collider = focused.GetComponent<Collider2D>()!;
        var at = Centre(focused);
        if (Camera.Main is not { } camera || !pointer.MoveTo(camera.WorldToScreen(at)))
        {
            Focused = null;
            Frame.SetActive(false);
            return;
        }
        float pulse = 1f + PulseDepth * (0.5f - 0.5f * MathF.Cos((float)(Time.Now / PulsePeriodSeconds * 2.0 * Math.PI)));
        var size = collider.Size * FrameMargin * pulse / FrameCellSize;
        Frame.Transform.Position = new Vector3(at, Frame.Transform.Position.Z);
        Frame.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        Frame.SetActive(true);
    }

    // What a press would reach now: on the screen, on top where it stands (not under a panel), and taking presses. While
    // the menus' lock holds every button, the ring keeps its place instead of losing it.
    private static List<SceneObject> Pressable() => [.. GameRuntime.Current.PressableObjects().Where(Reachable)];

    private static bool Reachable(SceneObject obj)
    {
        var at = Centre(obj);
        if (obj.IsDestroyed || !obj.ActiveInHierarchy || Camera.Main is not { } camera || !camera.Sees(at)
            || Physics2D.OverlapPoint(at)?.SceneObject != obj)
            return false;
        return ButtonController.IsTouch || obj.Components.OfType<IPressable>().Any(p => p.TakesPress);
    }

    private static SceneObject Start(List<SceneObject> candidates, SceneObject? main)
    {
        if (main != null && candidates.Contains(main))
            return main;
        foreach (var name in MainButtons)
            if (candidates.Find(c => c.Name == name) is { } button)
                return button;
        return Reading(candidates)[0];
    }

    // Tab walks in reading order, Shift+Tab back; arrows go to the nearest object that way. A held key repeats.
    private Vector2? Direction()
    {
        foreach (var key in s_walkKeys)
        {
            if (Input.GetKeyDown(key))
            {
                (_repeatKey, _repeatAt) = (key, Time.Now + RepeatDelaySeconds);
                return DirectionOf(key);
            }
        }
        if (_repeatKey == Key.None || !Input.KeysHeld.Contains(_repeatKey))
        {
            _repeatKey = Key.None;
            return null;
        }
        if (Time.Now < _repeatAt)
            return null;
        _repeatAt = Time.Now + RepeatSeconds;
        return DirectionOf(_repeatKey);
    }

    private static Vector2 DirectionOf(Key key) => key switch
    {
        Key.Tab => Input.KeysHeld.Contains(Key.LeftShift) || Input.KeysHeld.Contains(Key.RightShift) ? -Vector2.One : Vector2.One,
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };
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

    private static Vector2 Centre(SceneObject obj)
    {
        var centre = obj.Transform.Position;
        return new Vector2(centre.X, centre.Y) + (obj.GetComponent<Collider2D>()?.Offset ?? Vector2.Zero);
    }
}
