using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>What the panels opened over a screen share: a shade and a collider over the whole screen, so nothing under
/// them takes a press, the tall card, and text in the card's ink.</summary>
internal static class CoveringPanelKit
{
    // Larger than any window, so the shade and the collider cover it.
    private const float Cover = 40f;
    internal const float InFront = -0.1f;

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

    internal static TextMesh Label(SceneObject panel, string name, string text, float x, float y, float size,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var label = MenuKit.Text(name, text, x, y, size, panel);
        label.Anchor = anchor;
        return label;
    }
}
