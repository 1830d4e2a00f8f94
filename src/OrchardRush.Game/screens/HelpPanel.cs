namespace OrchardRush.Screens;

/// <summary>How to play: a few pages, each a picture and a few lines. Pages turn as the map's do: on the page buttons'
/// press, Left and Right, Page Up and Page Down, the wheel and a sideways drag.</summary>
public sealed class HelpPanel : CoveringPanel
{
    public const string BackButton = "HelpBack";
    public const string NextButton = "HelpNext";

    // A drag turns the page once it has gone this far across, and more across than up or down.
    private const float DragTurn = 1.2f;

    public static HelpPanel? Current;

    public SpriteRenderer Picture = null!;
    public Sprite[] Pictures = [];
    public TextMesh[] Lines = [];

    /// <summary>Each page's lines, one entry a page; a page shorter than <see cref="Lines"/> leaves the rest blank.</summary>
    public string[][] Pages = [];

    public TextMesh PageNumber = null!;
    public SceneObject Back = null!;
    public SceneObject Next = null!;

    private readonly PageDrag _drag = new();

    static HelpPanel() => ResetStatics();

    [OnLaunch]
    internal static new void ResetStatics() => Current = null;

    /// <summary>The page showing, from 0.</summary>
    public int Page { get; private set; }

    public override void Awake()
    {
        base.Awake();
        Current = this;
    }

    protected override void Opened() => ShowPage(0);

    public override void Update()
    {
        base.Update();
        if (!Shown)
            return;
        if (Input.PointerDown)
        {
            var hit = ButtonController.TouchChecker(new Vector3(Input.PointerPosition, 0f));
            if (hit?.Name == BackButton)
                Turn(-1);
            else if (hit?.Name == NextButton)
                Turn(1);
        }
        int direction = KeyDirection() - Math.Sign(Input.WheelDelta) + _drag.Direction(DragTurn);
        if (direction != 0)
            Turn(Math.Sign(direction));
    }

    public void Turn(int direction)
    {
        int page = Math.Clamp(Page + direction, 0, Pages.Length - 1);
        if (page != Page)
            ShowPage(page);
    }

    private void ShowPage(int page)
    {
        Page = page;
        if (page < Pictures.Length)
            Picture.Sprite = Pictures[page];
        var lines = page < Pages.Length ? Pages[page] : [];
        for (int i = 0; i < Lines.Length; i++)
            Lines[i].Text = i < lines.Length ? lines[i] : "";
        PageNumber.Text = $"{page + 1} / {Pages.Length}";
        Back.SetActive(page > 0);
        Next.SetActive(page < Pages.Length - 1);
    }

    // While the focus ring walks the buttons, Left and Right past the last one turn the page, as on the map.
    private int KeyDirection()
    {
        if (FocusRing.Ring is { } ring)
        {
            ring.PastEdge = Turn;
            return Input.GetKeyDown(Key.PageDown) ? 1 : Input.GetKeyDown(Key.PageUp) ? -1 : 0;
        }
        int direction = 0;
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.PageDown))
            direction++;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.PageUp))
            direction--;
        return direction;
    }
}
