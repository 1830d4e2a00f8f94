using OrchardRush.Board;
using OrchardRush.Level;

namespace OrchardRush.Chain;

/// <summary>The board cursor: a frame on one cell that the arrows, WASD, the keypad or a D-pad move by a cell, and
/// Space, Enter or A press and let go. It plays through the engine's virtual pointer, so a chain built with it follows
/// the same rules as one dragged by hand. It shows at the first key, takes its held look while a chain is held, and
/// hides when the mouse takes over or a panel covers the board.</summary>
public sealed class BoardCursor : Behaviour
{
    // Two keys pressed within this long are one diagonal step (a hand pressing two arrows "together" is 60 to 120 ms
    // apart); a held key repeats after the delay, then each interval.
    private const double ChordSeconds = 0.1;
    private const double RepeatDelaySeconds = 0.3;
    private const double RepeatSeconds = 0.12;
    private const int Middle = FruitSpawner.BoardSize / 2;

    // The keypad's digits lie as the eight directions do; without Num Lock its 7, 1, 9 and 3 are Home, End, Page Up and
    // Page Down.
    private static readonly KeySet s_left = KeySet.Of(Key.Left, Key.A, Key.NumPad4, Key.NumPad7, Key.NumPad1, Key.Home, Key.End);
    private static readonly KeySet s_right = KeySet.Of(Key.Right, Key.D, Key.NumPad6, Key.NumPad9, Key.NumPad3, Key.PageUp, Key.PageDown);
    private static readonly KeySet s_up = KeySet.Of(Key.Up, Key.W, Key.NumPad8, Key.NumPad7, Key.NumPad9, Key.Home, Key.PageUp);
    private static readonly KeySet s_down = KeySet.Of(Key.Down, Key.S, Key.NumPad2, Key.NumPad1, Key.NumPad3, Key.End, Key.PageDown);
    private static readonly KeySet s_press = KeySet.Of(Key.Space, Key.Enter);

    private double _stepAt = double.NaN;
    private KeySet _chord;
    private bool _repeating;
    private bool _holding;
    private bool _pressWaiting;

    /// <summary>The frame drawn on the cursor's cell.</summary>
    public SceneObject Frame = null!;

    /// <summary>The frame's looks while no chain is held and while one is.</summary>
    public Sprite? FreeLook;
    public Sprite? HeldLook;

    /// <summary>The cell under the cursor, (0, 0) at the bottom left.</summary>
    public (int X, int Y) Cell { get; private set; } = (Middle, Middle);

    /// <summary>True while the cursor is in use.</summary>
    public bool Shown { get; private set; }

    public override void Start() => Frame.SetActive(false);

    public override void Update()
    {
        var pointer = Input.VirtualPointer;
        if (Shown && !pointer.InCharge)
            Hide();
        if (Timer.GameState != Timer.Playing)
        {
            // A chain held into a pause is let go; the pointer may be the menus' focus ring's by now.
            if (_holding)
                pointer.Release();
            _holding = _pressWaiting = false;
            _stepAt = double.NaN;
            Frame.SetActive(false);
            return;
        }
        var down = Input.KeysDown;
        bool moveKey = Any(down, s_left) || Any(down, s_right) || Any(down, s_up) || Any(down, s_down);
        bool pressKey = Any(down, s_press);
        if ((moveKey || pressKey) && !Shown && !Show())
            return;
        if (!Shown)
            return;
        if (moveKey)
        {
            if (double.IsNaN(_stepAt) || _chord.IsEmpty)
            {
                _stepAt = Time.Now + ChordSeconds;
                _repeating = false;
            }
            _chord = _chord.Union(down);
        }
        if (!double.IsNaN(_stepAt) && Time.Now >= _stepAt)
            Step();
        if (pressKey)
            Toggle(pointer);
        // A press made while the board refilled was meant for the board as it comes to rest.
        if (_pressWaiting && GameController.Action is not { isProcess: true })
        {
            _pressWaiting = false;
            pointer.Press();
            _holding = pointer.Held;
        }
        Place(pointer);
        Frame.SetActive(true);
        if (Frame.GetComponent<SpriteRenderer>() is { } look && (_holding ? HeldLook : FreeLook) is { } sprite)
            look.Sprite = sprite;
    }

    private bool Show()
    {
        Cell = (Middle, Middle);
        if (!Place(Input.VirtualPointer))
            return false;
        Shown = true;
        Frame.SetActive(true);
        return true;
    }

    private void Hide()
    {
        Shown = _pressWaiting = false;
        _stepAt = double.NaN;
        _chord = KeySet.Empty;
        Frame.SetActive(false);
    }

    // The direction is what is held now, plus whatever was tapped since the first key, so a quick tap still steps.
    private void Step()
    {
        var keys = Input.KeysHeld.Union(_chord);
        _chord = KeySet.Empty;
        int dx = (Any(keys, s_right) ? 1 : 0) - (Any(keys, s_left) ? 1 : 0);
        int dy = (Any(keys, s_up) ? 1 : 0) - (Any(keys, s_down) ? 1 : 0);
        var held = Input.KeysHeld;
        bool stillHeld = Any(held, s_left) || Any(held, s_right) || Any(held, s_up) || Any(held, s_down);
        _stepAt = stillHeld ? Time.Now + (_repeating ? RepeatSeconds : RepeatDelaySeconds) : double.NaN;
        _repeating = true;
        int last = FruitSpawner.BoardSize - 1;
        Cell = (Math.Clamp(Cell.X + dx, 0, last), Math.Clamp(Cell.Y + dy, 0, last));
    }

    // During a refill a press waits for the board, and a second one takes it back.
    private void Toggle(VirtualPointer pointer)
    {
        if (pointer.Held)
            pointer.Release();
        else if (GameController.Action is { isProcess: true })
            _pressWaiting = !_pressWaiting;
        else
            pointer.Press();
        _holding = pointer.Held;
    }

    private bool Place(VirtualPointer pointer)
    {
        var local = FruitSpawner.CellPosition(Cell.X, Cell.Y, Frame.Transform.LocalPosition.Z);
        Frame.Transform.LocalPosition = local;
        var world = Frame.Transform.Position;
        return Camera.Main is { } camera && pointer.MoveTo(camera.WorldToScreen(new Vector2(world.X, world.Y)));
    }

    private static bool Any(KeySet keys, KeySet of) => !keys.Intersect(of).IsEmpty;
}
