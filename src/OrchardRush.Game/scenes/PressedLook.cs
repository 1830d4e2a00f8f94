using OrchardRush.Art;

namespace OrchardRush.SceneContent;

/// <summary>Shows a button's pressed art while the pointer that went down on it is held.</summary>
internal sealed class PressedLook : Behaviour
{
    /// <summary>Every look the button can show, e.g. a switch's on and off; the one showing is swapped.</summary>
    public ButtonSprites[] Looks = [];

    private SpriteRenderer? _renderer;
    private bool _held;

    public override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    public override void OnPointerDown()
    {
        _held = true;
        Swap(pressed: true);
    }

    public override void OnPointerUp() => Release();

    // A release the button missed, e.g. while its panel was hidden, is caught the next time it is shown.
    public override void Update()
    {
        if (_held && !Input.PointerHeld)
            Release();
    }

    private void Release()
    {
        _held = false;
        Swap(pressed: false);
    }

    private void Swap(bool pressed)
    {
        if (_renderer == null)
            return;
        foreach (var look in Looks)
        {
            if (_renderer.Sprite == (pressed ? look.Normal : look.Pressed))
            {
                _renderer.Sprite = pressed ? look.Pressed : look.Normal;
                return;
            }
        }
    }
}
