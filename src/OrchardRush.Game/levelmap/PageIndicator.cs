using System.Globalization;
using OrchardRush.Progress;

namespace OrchardRush.LevelMap;

/// <summary>Says where the map is: a dot for each page with the shown one lit, and the shown page's levels in the
/// title ("Levels 21–40"). It follows the strip as it slides, so it changes half-way through a turn.</summary>
public sealed class PageIndicator : Behaviour
{
    public const string TitleWord = "Levels";

    // More dots than this would be too small to tell apart; the title still gives the levels.
    public const int MostDots = 10;
    public const float DotSpacing = 0.34f;

    // The dots keep between the page buttons: a longer row is packed closer.
    private const float DotRowWidth = 2f;

    public GroupMoveControl Control = null!;
    public ObjectTemplate DotTemplate = null!;
    public Sprite ShownDot = null!;
    public Sprite OtherDot = null!;
    public TextMesh Title = null!;

    /// <summary>The plate behind the dots, as wide as <see cref="PlateWidth"/> at scale 1; fitted to the row.</summary>
    public SpriteRenderer Plate = null!;
    public float PlateWidth = 1f;

    private readonly List<SpriteRenderer> _dots = new();
    private int _levels;
    private int _shown = -1;

    public override void Start()
    {
        _levels = MapManager.LevelCount();
        int pages = Control.numberOfGroup;
        bool dotted = pages is >= 2 and <= MostDots;
        Plate.SceneObject.SetActive(dotted);
        if (!dotted)
            return;
        float spacing = MathF.Min(DotSpacing, DotRowWidth / (pages - 1));
        Plate.Transform.LocalScale = new Vector3(((pages - 1) * spacing + DotSpacing * 2f) / PlateWidth, 1f, 1f);
        for (int page = 0; page < pages; page++)
        {
            var dot = Templates.Instantiate(DotTemplate);
            dot.Transform.SetParent(Transform, keepWorld: false);
            dot.Transform.LocalPosition = new Vector3((page - (pages - 1) / 2f) * spacing, 0f, 0f);
            _dots.Add(dot.GetComponent<SpriteRenderer>()!);
        }
    }

    public override void Update()
    {
        int page = PageShown();
        if (page == _shown)
            return;
        _shown = page;
        for (int i = 0; i < _dots.Count; i++)
            _dots[i].Sprite = i == page ? ShownDot : OtherDot;
        Title.Text = $"{TitleWord} {LevelRange(page, _levels)}";
    }

    /// <summary>The page nearest the strip's place, from 0.</summary>
    public int PageShown()
    {
        int last = Math.Max(0, Control.numberOfGroup - 1);
        return Math.Clamp((int)MathF.Round(Control.m_tranform.LocalPosition.X / -GroupMoveControl.PageStep), 0, last);
    }

    /// <summary>The levels on <paramref name="page"/> of a table of <paramref name="levels"/>: "21–40", or "21" for a
    /// page of one.</summary>
    public static string LevelRange(int page, int levels)
    {
        int first = page * GroupMoveControl.LevelsPerPage + 1;
        int last = Math.Min(first + GroupMoveControl.LevelsPerPage - 1, levels);
        return last <= first
            ? first.ToString(CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{first}\u2013{last}");
    }
}
