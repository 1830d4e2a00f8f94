/*
 * Builds the level-select scene in code: camera, fade, backdrop, title, buttons, page dots and the
 * strip that holds the pages. Build creates the strip and the GroupMoveControl first, then hands
 * that control two templates, one for a page and one for a level tile, so no page or tile is made
 * directly here. The dots indicator, the page window and the landscape arrangement are wired last
 * because they take references to those earlier objects. Portrait positions are given as objects
 * are created; landscape ones are registered separately with ArrangedPlaces.
 */
using OrchardRush.Art;
using OrchardRush.LevelMap;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>The level-select map: a strip of pages of level tiles, the page buttons and the way back home.</summary>
internal static class MapsScene
{
    private const float TitleSize = 0.6f;
    private const float TitleX = 0.6f;
    private const float TopRowY = 4.35f;
    private const float PageButtonY = -4.35f;
    private const float PageButtonX = 1.5f;
    private const float MenuButtonX = -2.1f;
    private const float BackdropY = 0.24f;
    /// <summary>
    /// Depth grows away from the viewer, so a positive offset puts a child behind its parent and a
    /// negative one in front.
    /// </summary>
    private const float BehindTiles = 0.1f;
    private const float InFront = -0.1f;

    // In landscape the title, the way home and the page dots share the top row, the page buttons flank the page, and
    // the page's picture lies on its side, a little above its centre so that it stays whole on a 16:9 screen.
    private const float LandscapeTopRowY = 2.6f;
    /// <summary>
    /// Shared by the home button and both page buttons: home and the previous button line up at x
    /// -4.75, the next button mirrors them at 4.75.
    /// </summary>
    private const float LandscapeEdgeX = 4.75f;
    private const float LandscapePageButtonY = -0.3f;
    private const float QuarterTurn = 90f;
    private static readonly Vector2 s_landscapeTitle = new(-2.2f, LandscapeTopRowY);
    private static readonly Vector2 s_landscapeDots = new(2.6f, LandscapeTopRowY);
    private static readonly Vector2 s_landscapeBackdrop = new(0f, 0.1f);

    // The page template sits a little below the centre, behind the tiles it is given.
    private static readonly Vector3 s_pagePosition = new(0f, -0.4f, 1f);
    private static readonly Vector3 s_digitScale = new(ArtLayout.TileDigitScale, ArtLayout.TileDigitScale, 1f);

    // The sky at the top of the orchard, for window margins.
    private static readonly Color s_clear = Color.FromBytes(150, 210, 245);

    internal static void Build()
    {
        // Read once and passed on, so buttons, tiles and dots take their sprites from the same set
        // of art.
        var art = SceneArt.Current;
        SceneKit.MainCamera(s_clear);
        SceneKit.FadeOverlay(SceneKit.FadeInSpeed);
        MenuKit.Background(BackdropKind.Play);
        var title = MenuKit.Text("Title", PageIndicator.TitleWord, TitleX, TopRowY, TitleSize);
        title.Bold = true;
        // Unlike the page buttons below, this one does not go through FreeOfLock, so its look
        // still waits on the menu lock.
        var home = MenuKit.Button(ButtonController.BACK, art.MenuButton, MenuButtonX, TopRowY);

        var strip = new SceneObject("Pages");
        strip.AddComponent<GroupMap>();
        var control = new SceneObject("GroupMoveControl").AddComponent<GroupMoveControl>();
        control.m_tranform = strip.Transform;
        control.Group = PageTemplate(art.MapPage);
        control.MapObj = TileTemplate(art);
        control.ButtonPreview = MenuKit.FreeOfLock(
            MenuKit.Button(GroupMoveControl.PreviewButton, art.MapBackButton, -PageButtonX, PageButtonY));
        control.ButtonNext = MenuKit.FreeOfLock(MenuKit.Button(GroupMoveControl.NextButton, art.MapNextButton, PageButtonX, PageButtonY));

        var indicator = new SceneObject("PageDots").At(0f, PageButtonY, InFront).AddComponent<PageIndicator>();
        indicator.Control = control;
        indicator.DotTemplate = new ObjectTemplate("PageDot", dot => dot.AddComponent<SpriteRenderer>().Sprite = art.PageDot);
        indicator.ShownDot = art.PageDotShown;
        indicator.OtherDot = art.PageDot;
        indicator.Title = title;
        // A child of the dots' object, pushed 0.1 back so the dots are drawn over it.
        indicator.Plate = new SceneObject("Plate", indicator.SceneObject).At(0f, 0f, BehindTiles).AddComponent<SpriteRenderer>();
        indicator.Plate.Sprite = art.PageDotsPlate;
        indicator.PlateWidth = art.PageDotsPlate.WorldSize.X;
        new SceneObject("PageWindow").AddComponent<PageWindow>().Strip = strip.Transform;

        // Objects are registered with their landscape spots only; anything added to the scene but
        // not placed here has no landscape position of its own.
        var places = new SceneObject("Arrangement").AddComponent<ArrangedPlaces>();
        places.Place(title.SceneObject, s_landscapeTitle);
        places.Place(home, new Vector2(-LandscapeEdgeX, LandscapeTopRowY));
        places.Place(indicator.SceneObject, s_landscapeDots);
        places.Place(control.ButtonPreview, new Vector2(-LandscapeEdgeX, LandscapePageButtonY));
        places.Place(control.ButtonNext, new Vector2(LandscapeEdgeX, LandscapePageButtonY));
    }

    private static ObjectTemplate PageTemplate(Sprite backdrop) => new("Page", page =>
    {
        var picture = new SceneObject("backdrop", page).At(0f, BackdropY, BehindTiles);
        picture.AddComponent<SpriteRenderer>().Sprite = backdrop;
        // The arranger sits on the picture itself, so each page made from the template turns and
        // moves its own backdrop.
        var places = picture.AddComponent<ArrangedPlaces>();
        places.Place(picture, s_landscapeBackdrop);
        // Sets both cases, since a picture turned for landscape must go back to 0 when the screen
        // returns to portrait.
        places.OnArrange(arrangement => picture.Transform.LocalEulerZ = arrangement == Arrangement.Landscape ? QuarterTurn : 0f);
    })
    {
        Position = s_pagePosition,
    };

    // Every tile shares one set of sprites.
    private static ObjectTemplate TileTemplate(GameArt art)
    {
        // The arrays are made outside the template's callback, so tiles hold references to the
        // same ones; changing an element through one tile would change it for the others.
        Sprite[] digits = [.. art.TileDigit];
        // Locked comes first, so index 0 is the closed tile and index 1 the open one.
        Sprite[] backgrounds = [art.TileLocked, art.TileUnlocked];
        // The tile's own clips press it in; the look only lifts an open tile under the pointer.
        ButtonSprites[] looks = [new(art.TileUnlocked, art.TileUnlocked, art.TileUnlockedHover)];
        Sprite[] ratings = [.. art.StarRating];
        return new ObjectTemplate(GroupMoveControl.TileName, tile =>
        {
            // Left without a sprite here; the collider below therefore takes its size from the
            // unlocked art instead of from the renderer.
            tile.AddComponent<SpriteRenderer>();
            var look = tile.AddComponent<ButtonLook>();
            look.Looks = looks;
            look.HeldByLock = false;
            // Press ends at scale 0.92 and TileCancel starts there, so release continues without a
            // jump. TileCancel's event at 0.12 s calls the Map's CancelEnded, which is how a tap
            // opens a level, so both clips are needed.
            tile.AddComponent<Animation>().Add(MenuClips.Press).Add(MenuClips.TileCancel);
            tile.AddComponent<Collider2D>().Size = art.TileUnlocked.WorldSize;
            var number = new SceneObject("number", tile).At(ArtLayout.TileNumber.X, ArtLayout.TileNumber.Y, InFront);
            // Scaling the parent sizes all three digit slots at once.
            number.Transform.LocalScale = s_digitScale;
            var map = tile.AddComponent<Map>();
            map.Number = [Slot(number), Slot(number), Slot(number)];
            map.NumberSprite = digits;
            map.backgroundSprite = backgrounds;
            map.Stars = new SceneObject("Stars", tile).At(ArtLayout.TileStars.X, ArtLayout.TileStars.Y, InFront)
                .AddComponent<SpriteRenderer>();
            map.StartsSprite = ratings;
        });
    }

    /// <summary>
    /// Slots start empty and all at the parent's origin; nothing here spaces them.
    /// </summary>
    private static SpriteRenderer Slot(SceneObject number) => new SceneObject("digit", number).AddComponent<SpriteRenderer>();
}
