using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>What the panels opened over a screen share: a shade and a collider over the whole screen, so nothing under
/// them takes a press, the tall card, and text in the card's ink.</summary>
internal static class CoveringPanelKit
{
    // Larger than any window, so the shade and the collider cover it.
    private const float Cover = 40f;
    internal const float InFront = -0.1f;

    // In landscape a card keeps this much of the field clear around it.
    private const float LandscapeMargin = 0.15f;

    internal static T Panel<T>(string name, Sprite card, SceneObject[] behind) where T : CoveringPanel, new()
    {
        var panel = new SceneObject(name).At(0f, 0f, PlayLayout.PanelZ - 1f);
        panel.AddComponent<SpriteRenderer>().Sprite = MenuSprites.PanelShade;
        panel.AddComponent<Collider2D>().Size = new Vector2(Cover, Cover);
        new SceneObject("Card", panel).At(0f, 0f, InFront / 2f).AddComponent<SpriteRenderer>().Sprite = card;
        var covering = panel.AddComponent<T>();
        covering.Behind = behind;
        panel.SetActive(false);
        return covering;
    }

    /// <summary>In landscape the tall cards would run off the window's height and under the strip's banner: they come
    /// down over <paramref name="centre"/>, the middle of the field left of the strip (the board, in play), as large
    /// as that part of the field leaves room for.</summary>
    internal static void PlaceInLandscape(ArrangedPlaces places, IEnumerable<SceneObject> panels, Vector2 centre)
    {
        foreach (var panel in panels)
        {
            var card = panel.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize;
            float room = ScreenFit.FieldWidth - ScreenFit.ColumnWidth - 2f * LandscapeMargin;
            float scale = MathF.Min(1f, MathF.Min((ScreenFit.FieldHeight - 2f * LandscapeMargin) / card.Y, room / card.X));
            places.Place(panel, centre, scale);
        }
    }

    internal static TextMesh Label(SceneObject panel, string name, string text, float x, float y, float size,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var label = MenuKit.Text(name, text, x, y, size, panel);
        label.Anchor = anchor;
        return label;
    }
}
