using OrchardRush.AdPlacement;
using OrchardRush.Audio;
using OrchardRush.Progress;
using OrchardRush.Screens;

namespace OrchardRush.LevelMap;

/// <summary>The map scene: builds the pages of level tiles, shows the page buttons that apply, turns pages on their
/// press, on the arrow and page keys, the mouse wheel and a sideways drag, and leaves for the home scene on the back
/// key.</summary>
public sealed class GroupMoveControl : Behaviour
{
    public const string NextButton = "Next";
    public const string PreviewButton = "Back";
    public const string TileName = "Item";
    public const float leftPos = -5.7f;
    public const float rightPos = 5.7f;
    public const float speed = 15f;
    public const int FrameRate = 60;

    public const int LevelsPerPage = 20;
    private const int Rows = 5;
    private const int Columns = 4;
    private const float ColumnSpacing = 1.28f;
    private const float RowSpacing = 1.45f;

    // In landscape a page is laid on its side: five tiles across, four down, a little closer together.
    private const int LandscapeColumns = 5;
    private const float LandscapeColumnSpacing = 1.4f;
    private const float LandscapeRowSpacing = 1.3f;
    private static readonly Vector2 s_landscapeFirstTile = new(-2.8f, 2.05f);

    // A page on its side is wider, so the pages stand further apart and a slide covers the distance in the same time.
    private const float LandscapePageStep = 8.5f;

    // A drag turns the page once it has crossed this share of a page's width, and only when it went more across than
    // up or down.
    private const float DragTurnShare = 1f / 3f;

    public static bool isMove;
    public static int indexOfGroup;

    public Transform m_tranform = null!;
    public ObjectTemplate Group = null!;
    public ObjectTemplate MapObj = null!;
    public GroupMap _GroupMap = null!;
    public int numberOfGroup;
    public SceneObject ButtonNext = null!;
    public SceneObject ButtonPreview = null!;
    public Vector2 baseMapPos = new(-1.92f, 3.14f);
    public SceneObject? tmpGroup;
    public SceneObject? tmp;
    public Vector3 vttmp;

    private readonly PageDrag _drag = new();

    static GroupMoveControl() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics()
    {
        isMove = false;
        indexOfGroup = 0;
    }

    public override void Start()
    {
        isMove = false;
        Time.TargetFrameRate = FrameRate;
        GroupCreate();
        _GroupMap = m_tranform.SceneObject.GetComponent<GroupMap>()!;
        AdsScript.advertise?.HideBanner();
        // The page index outlives the scene; open on that page, or the last one if the level count has shrunk.
        indexOfGroup = Math.Clamp(indexOfGroup, 0, numberOfGroup - 1);
        m_tranform.LocalPosition = m_tranform.LocalPosition with { X = indexOfGroup * -PageStep };
    }

    /// <summary>How far apart the pages stand on the strip in the arrangement of the screen now.</summary>
    public static float PageStep => ScreenArrangement.IsLandscape ? LandscapePageStep : rightPos;

    // A resize lays the tiles out anew and lands the strip on its page at once, even halfway through a slide.
    public override void OnScreenResized()
    {
        if (_GroupMap == null)
            return;
        for (int page = 0; page < m_tranform.ChildCount; page++)
        {
            int index = 0;
            var tiles = m_tranform.GetChild(page);
            tiles.LocalPosition = tiles.LocalPosition with { X = page * PageStep };
            for (int i = 0; i < tiles.ChildCount; i++)
                if (tiles.GetChild(i).SceneObject.Name == TileName)
                    tiles.GetChild(i).LocalPosition = TilePlace(index++);
        }
        _GroupMap.Land(indexOfGroup * -PageStep);
    }

    public override void Update()
    {
        ShowPageButtons();
        TouchProcess();
    }

    public void GroupCreate()
    {
        int levels = MapManager.LevelCount();
        numberOfGroup = levels <= LevelsPerPage ? 1 : levels / LevelsPerPage + (levels % LevelsPerPage != 0 ? 1 : 0);
        ButtonNext.SetActive(numberOfGroup >= 2);
        ButtonPreview.SetActive(numberOfGroup >= 2);
        for (int page = 0; page < numberOfGroup; page++)
        {
            tmpGroup = Templates.Instantiate(Group, new Vector3(page * PageStep, Group.Position.Y, Group.Position.Z), 0f);
            tmpGroup.Transform.SetParent(m_tranform, keepWorld: true);
            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                {
                    int level = LevelsPerPage * page + Columns * row + column + 1;
                    if (level > levels)
                        break;
                    AddTile(tmpGroup, row, column, level);
                }
            }
        }
    }

    public void TouchProcess()
    {
        if (Input.PointerDown)
        {
            var hit = ButtonController.TouchChecker(new Vector3(Input.PointerPosition, 0f));
            if (hit?.Name == PreviewButton && !isMove)
                TurnPage(-1);
            else if (hit?.Name == NextButton && !isMove)
                TurnPage(1);
        }
        int direction = KeyDirection() + WheelDirection() + _drag.Direction(rightPos * DragTurnShare);
        if (direction != 0 && !isMove)
            TurnPage(Math.Sign(direction));
        if (Input.BackPressed)
            ButtonActionController.s_backnoeffect();
    }

    // Left and Right walk the focus ring over the tiles; the ring hands back those that go past the page's edge.
    private int KeyDirection()
    {
        int direction = 0;
        if (FocusRing.Ring is { } ring)
        {
            ring.PastEdge = side => { if (!isMove) TurnPage(side); };
            // A page of locked tiles points the way back to the open ones.
            ring.Main = NewestOpenTile(indexOfGroup) ?? (ButtonPreview.ActiveSelf ? ButtonPreview : ButtonNext);
            ring.Waiting = isMove;
            PlayNewestOnEnter(ring);
            return Input.GetKeyDown(Key.PageDown) ? 1 : Input.GetKeyDown(Key.PageUp) ? -1 : 0;
        }
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.PageDown))
            direction++;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.PageUp))
            direction--;
        return direction;
    }

    // With no ring shown, Enter and Space play on from where the player has got to, whichever page shows; Pause (a
    // gamepad's Start) does, ring or not.
    private void PlayNewestOnEnter(FocusRing ring)
    {
        bool enter = !ring.Shown && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space));
        if (isMove || ButtonController.IsTouch || (!enter && !Input.GetKeyDown(Key.Pause)))
            return;
        if (NewestOpenTile(null)?.GetComponent<Map>() is not { } newest)
            return;
        Sound.sound?.click();
        newest.GetComponent<Animation>()?.EnableAndPlay(Map.PressClip);
        newest.Play();
    }

    // The newest open tile of one page, or of them all.
    private SceneObject? NewestOpenTile(int? onPage)
    {
        Map? newest = null;
        for (int page = 0; page < m_tranform.ChildCount; page++)
        {
            if (onPage is { } only && page != only)
                continue;
            var tiles = m_tranform.GetChild(page);
            for (int i = 0; i < tiles.ChildCount; i++)
                if (tiles.GetChild(i).SceneObject.GetComponent<Map>() is { player.Locked: false } map
                    && (newest == null || map.player.Level > newest.player.Level))
                    newest = map;
        }
        return newest?.SceneObject;
    }

    // The wheel turned toward the player reads on, as it scrolls a page down.
    private static int WheelDirection() => -Math.Sign(Input.WheelDelta);

    private void AddTile(SceneObject page, int row, int column, int level)
    {
        tmp = Templates.Instantiate(MapObj);
        tmp.Transform.SetParent(page.Transform, keepWorld: true);
        vttmp = TilePlace(Columns * row + column);
        tmp.Transform.LocalPosition = vttmp;
        tmp.Name = TileName;
        var map = tmp.GetComponent<Map>()!;
        map.SetPlayer(level);
        map.SetSpriteRender();
        map.setStars();
        map.SetlevelNumber();
    }

    // The tile of a page's index-th level: its place in rows of four, or in landscape of five.
    private Vector3 TilePlace(int index) => ScreenArrangement.IsLandscape
        ? new Vector3(s_landscapeFirstTile.X + LandscapeColumnSpacing * (index % LandscapeColumns),
            s_landscapeFirstTile.Y - LandscapeRowSpacing * (index / LandscapeColumns), 0f)
        : new Vector3(baseMapPos.X + ColumnSpacing * (index % Columns), baseMapPos.Y - RowSpacing * (index / Columns), 0f);

    private void TurnPage(int direction)
    {
        int page = indexOfGroup + direction;
        if (page < 0 || page >= numberOfGroup)
        {
            indexOfGroup = Math.Clamp(page, 0, numberOfGroup - 1);
            return;
        }
        indexOfGroup = page;
        _GroupMap.Moveto(indexOfGroup * -PageStep, ScreenArrangement.IsLandscape ? speed * LandscapePageStep / rightPos : speed);
    }

    private void ShowPageButtons()
    {
        if (numberOfGroup < 2)
        {
            ButtonNext.SetActive(false);
            ButtonPreview.SetActive(false);
        }
        else if (indexOfGroup == 0)
        {
            ButtonPreview.SetActive(false);
            ButtonNext.SetActive(true);
        }
        else
        {
            ButtonNext.SetActive(indexOfGroup < numberOfGroup - 1);
            ButtonPreview.SetActive(true);
        }
    }
}
