namespace OrchardRush;

/// <summary>The level-select map: a strip of pages of level tiles, the page buttons and the way back home.</summary>
internal static class MapsScene
{
    private const float TitleSize = 0.6f;
    private const float TitleX = 0.6f;
    private const float TopRowY = 4.3f;
    private const float PageButtonY = -4.2f;
    private const float PageButtonX = 1.5f;
    private const float MenuButtonX = -2f;
    private const float BackdropY = 0.24f;
    private const float BehindTiles = 0.1f;
    private const float NumberY = 0.15f;
    private const float StarsY = -0.35f;
    private const float InFront = -0.1f;

    // The page template sits a little below the centre, behind the tiles it is given.
    private static readonly Vector3 s_pagePosition = new(0f, -0.4f, 1f);
    private static readonly Vector3 s_digitScale = new(0.55f, 0.55f, 1f);

    internal static void Build()
    {
        SceneKit.MainCamera(Color.FromBytes(250, 236, 210));
        MenuKit.Background(MenuSprites.MapBackground());
        MenuKit.Text("Title", "Levels", TitleX, TopRowY, TitleSize).Bold = true;
        MenuKit.Button(ButtonController.BACK, MenuSprites.MenuButton(), "Home", MenuButtonX, TopRowY);

        var strip = new SceneObject("Pages");
        strip.AddComponent<GroupMap>();
        var control = new SceneObject("GroupMoveControl").AddComponent<GroupMoveControl>();
        control.m_tranform = strip.Transform;
        control.Group = PageTemplate();
        control.MapObj = TileTemplate();
        control.ButtonPreview = MenuKit.Button(GroupMoveControl.PreviewButton, MenuSprites.PageButton(), "<", -PageButtonX, PageButtonY);
        control.ButtonNext = MenuKit.Button(GroupMoveControl.NextButton, MenuSprites.PageButton(), ">", PageButtonX, PageButtonY);
    }

    private static ObjectTemplate PageTemplate()
    {
        var backdrop = MenuSprites.PageBackdrop();
        return new ObjectTemplate("Page", page =>
            new SceneObject("backdrop", page).At(0f, BackdropY, BehindTiles).AddComponent<SpriteRenderer>().Sprite = backdrop)
        {
            Position = s_pagePosition,
        };
    }

    // Every tile shares one set of sprites.
    private static ObjectTemplate TileTemplate()
    {
        var digits = MenuSprites.Digits();
        var backgrounds = MenuSprites.TileBackgrounds();
        var ratings = MenuSprites.StarRatings();
        return new ObjectTemplate(GroupMoveControl.TileName, tile =>
        {
            tile.AddComponent<SpriteRenderer>();
            tile.AddComponent<Animation>().Add(MenuClips.Press).Add(MenuClips.TileCancel);
            tile.AddComponent<Collider2D>().Size = backgrounds[0].WorldSize;
            var number = new SceneObject("number", tile).At(0f, NumberY, InFront);
            number.Transform.LocalScale = s_digitScale;
            var map = tile.AddComponent<Map>();
            map.Number = [Slot(number), Slot(number), Slot(number)];
            map.NumberSprite = digits;
            map.backgroundSprite = backgrounds;
            map.Stars = new SceneObject("Stars", tile).At(0f, StarsY, InFront).AddComponent<SpriteRenderer>();
            map.StartsSprite = ratings;
        });
    }

    private static SpriteRenderer Slot(SceneObject number) => new SceneObject("digit", number).AddComponent<SpriteRenderer>();
}
