using OrchardRush.Audio;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.LevelMap;

/// <summary>A level tile: shows its level's number, lock state and stars, and starts the level when it is pressed
/// and released over itself. Locked tiles ignore the pointer.</summary>
public sealed class Map : Behaviour, IPressable
{
    public const string PressClip = "ButtonPress";
    public const string CancelClip = "ButtonCancel";

    private const float ThreeDigitOffset = 0.74f;
    private const float TwoDigitOffset = 0.39f;

    // Three digit slots hold the numbers 0 to 999; a hand-edited level number is shown clamped to them.
    private const int HighestShownLevel = 999;

    public Player player = new();
    public SpriteRenderer[] Number = [];
    public Sprite[] NumberSprite = [];
    public Sprite[] backgroundSprite = [];
    public SpriteRenderer Stars = null!;
    public Sprite[] StartsSprite = [];
    public int d;
    public int c;
    public int t;

    private bool _releasedOver;

    /// <summary>Only an open tile takes a press.</summary>
    public bool TakesPress => !player.Locked;

    public void SetPlayer(int index) => player = Player.Load(index);

    public void SetSpriteRender()
    {
        var background = GetComponent<SpriteRenderer>();
        if (background != null)
            background.Sprite = backgroundSprite[player.Locked ? 0 : 1];
        Stars.SceneObject.SetActive(!player.Locked);
    }

    public void setStars() => Stars.Sprite = StartsSprite[Math.Clamp(player.Stars, 0, StartsSprite.Length - 1)];

    public void SetlevelNumber()
    {
        if (!player.Locked)
        {
            SetNumber(Number);
            return;
        }
        foreach (var slot in Number)
            slot.Sprite = null;
    }

    public void SetNumber(SpriteRenderer[] number)
    {
        int level = Math.Clamp(player.Level, 0, HighestShownLevel);
        d = level % 100 % 10;
        c = level % 100 / 10;
        t = level / 100;
        if (level >= 100)
        {
            ShowDigit(number[0], t, -ThreeDigitOffset);
            ShowDigit(number[1], c, 0f);
            ShowDigit(number[2], d, ThreeDigitOffset);
        }
        else if (c < 1)
        {
            ShowDigit(number[0], d, 0f);
            number[1].Sprite = null;
            number[2].Sprite = null;
        }
        else
        {
            ShowDigit(number[0], c, -TwoDigitOffset);
            ShowDigit(number[1], d, TwoDigitOffset);
            number[2].Sprite = null;
        }
    }

    public void SetMap()
    {
        SetSpriteRender();
        setStars();
        SetlevelNumber();
    }

    public override void OnPointerDown()
    {
        if (player.Locked)
            return;
        Sound.sound?.click();
        GetComponent<Animation>()?.EnableAndPlay(PressClip);
    }

    public override void OnPointerUp()
    {
        if (player.Locked)
            return;
        _releasedOver = ButtonController.TouchChecker(new Vector3(Input.PointerPosition, 0f)) == SceneObject;
        GetComponent<Animation>()?.EnableAndPlay(CancelClip);
    }

    public void Play() => ButtonActionController.s_Item(player);

    /// <summary>Called by an event at the end of the tile's "ButtonCancel" clip: a release over the tile plays it.</summary>
    public void CancelEnded()
    {
        if (!_releasedOver)
            return;
        _releasedOver = false;
        Play();
    }

    private void ShowDigit(SpriteRenderer slot, int digit, float x)
    {
        slot.Sprite = NumberSprite[digit];
        slot.Transform.LocalPosition = new Vector3(x, 0f, 0f);
    }
}
