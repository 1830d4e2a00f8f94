/*
 * Builds the hidden how-to-play panel that the home scene lays over its buttons. Build takes the
 * shade, card and HelpPanel component from CoveringPanelKit, then hangs the picture, text lines,
 * page number and three buttons on that panel's object. The page texts and pictures are handed to
 * HelpPanel as data, while the labels are created empty. The caller gets the panel's scene object,
 * still inactive, and passes it on for landscape placement.
 */
using OrchardRush.Art;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>The how-to-play panel: a picture a page, a few lines under it, the page buttons and close. Its whole
/// layout and its words are here.</summary>
internal static class HelpPanelContent
{
    private const float PictureY = 1.55f;
    private const float LinesTop = -0.1f;
    private const float LineStep = 0.36f;
    private const float LineSize = 0.21f;
    /// <summary>
    /// Matches the four strings in each entry of s_pages; a page of another length needs this
    /// changed with it.
    /// </summary>
    private const int LineCount = 4;
    private const float PageNumberY = -1.85f;
    private const float PageNumberSize = 0.22f;
    private const float ButtonsY = -3.0f;
    private const float PageButtonX = 1.5f;

    /// <summary>
    /// The scores and chain lengths here are plain text, not computed from the game's rules, so a
    /// change to those rules must be repeated by hand.
    /// </summary>
    private static readonly string[][] s_pages =
    [
        [
            "Drag across 3 or more of the same fruit.",
            "Any of the eight fruits around one links,",
            "diagonals too. Slide back onto the fruit",
            "before the last to take the last one off.",
        ],
        [
            "The longer the chain, the more each fruit",
            "scores: 10 apiece for 3, 30 for 5, and on.",
            "Letting go of just two fruits costs points:",
            "5 for each of them.",
        ],
        [
            "A chain of 6 or 7 leaves a power fruit",
            "where it began, with an arrow on it.",
            "Link it into a chain, or catch it in a",
            "blast, to clear its row or its column.",
        ],
        [
            "A chain of 8 makes one that clears",
            "its row and its column together.",
            "9 or more makes the rainbow star: it links",
            "with any fruit and clears all of that kind.",
        ],
        [
            "Reach the target before time runs out:",
            "one star, and the next level opens.",
            "Score 2000 past the target for two stars,",
            "3000 past it for three.",
        ],
        [
            "Arrows or WASD move the board cursor;",
            "Space or Enter starts a chain, and ends it.",
            "Escape: pause and back. F11: full screen.",
            "Gamepad: D-pad, A to link, B back, Start to pause.",
        ],
    ];

    internal static SceneObject Build(GameArt art, SceneObject[] behind)
    {
        // Panel adds the card as the first child, which PlaceInLandscape reads for its size;
        // everything below must therefore be added after it.
        var panel = CoveringPanelKit.Panel<HelpPanel>("HelpPanel", art.HelpPanel, behind);
        var obj = panel.SceneObject;
        var picture = new SceneObject("HelpPicture", obj).At(0f, PictureY, CoveringPanelKit.InFront);
        panel.Picture = picture.AddComponent<SpriteRenderer>();
        panel.Pictures = [.. art.HelpPicture];
        panel.Pages = s_pages;
        // Lines run downwards from LinesTop: -0.1, -0.46, -0.82 and -1.18, which leaves a gap
        // above the page number at -1.85.
        panel.Lines = [.. Enumerable.Range(0, LineCount)
            .Select(i => CoveringPanelKit.Label(obj, "HelpLine", "", 0f, LinesTop - i * LineStep, LineSize))];
        panel.PageNumber = CoveringPanelKit.Label(obj, "HelpPageNumber", "", 0f, PageNumberY, PageNumberSize);
        panel.Back = MenuKit.FreeOfLock(MenuKit.Button(HelpPanel.BackButton, art.MapBackButton, -PageButtonX, ButtonsY,
            CoveringPanelKit.InFront, obj));
        panel.Next = MenuKit.FreeOfLock(MenuKit.Button(HelpPanel.NextButton, art.MapNextButton, PageButtonX, ButtonsY,
            CoveringPanelKit.InFront, obj));
        MenuKit.Button(ButtonController.CLOSE, art.ResumeButton, 0f, ButtonsY, CoveringPanelKit.InFront, obj);
        return obj;
    }
}
