using OrchardRush.Art;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>Shows a button's pressed art while the pointer that went down on it is held over it, and its raised art
/// while a free pointer rests on it. While the menu input lock is on, the button keeps the look it has.</summary>
internal sealed class ButtonLook : Behaviour, IPressable
{
    /// <summary>Every look the button can show, e.g. a switch's on and off; the one showing is swapped.</summary>
    public ButtonSprites[] Looks = [];

    /// <summary>True for the menu table's buttons, which take no press while the lock is on.</summary>
    public bool HeldByLock = true;

    private SpriteRenderer? _renderer;
    private bool _held;

    /// <summary>True while a press on the button would be taken: it shows one of its looks (a locked tile does not)
    /// and no lock holds it.</summary>
    public bool TakesPress => ShowingLook() != null && !(HeldByLock && ButtonController.IsTouch);

    private static bool Locked => ButtonController.IsTouch;

    public override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    public override void OnPointerDown()
    {
        if (Locked)
            return;
        _held = true;
        Show();
    }

    public override void OnPointerUp()
    {
        _held = false;
        if (!Locked)
            Show();
    }

    // A release the button missed, e.g. while its panel was hidden, is caught the next time it is shown.
    public override void Update()
    {
        if (_held && !Input.PointerHeld)
            _held = false;
        if (!Locked)
            Show();
    }

    private void Show()
    {
        if (_renderer == null || ShowingLook() is not { } look)
            return;
        bool over = Input.Hovered == SceneObject;
        _renderer.Sprite = _held ? (over ? look.Pressed : look.Normal) : over && !Input.PointerHeld ? look.Hover : look.Normal;
    }

    private ButtonSprites? ShowingLook()
    {
        var sprite = _renderer?.Sprite;
        if (sprite == null)
            return null;
        foreach (var look in Looks)
            if (sprite == look.Normal || sprite == look.Pressed || sprite == look.Hover)
                return look;
        return null;
    }
}
