using OrchardRush.Art;
using OrchardRush.Chain;

namespace OrchardRush.SceneContent;

/// <summary>The hint: the hand that traces a chain over the board and, under the clock's bar, the first level's
/// caption on its pill. Nothing of it has a collider, so presses go through to the board.</summary>
internal static class PlayHintContent
{
    internal const string Caption = "Link 3 or more of the same fruit";

    // In front of the fruits and the popups, behind the HUD and the panels.
    private const float HandZ = -1.5f;
    private const float CaptionZ = PlayLayout.HudZ - 0.3f;
    private const float CaptionSize = 0.26f;
    private const float InFront = -0.05f;

    // Halfway between the bottom of the clock's bar and the HUD's lower edge.
    private const float CaptionBelowBar = 0.65f;

    internal static void Build()
    {
        var art = SceneArt.Current;
        var display = new SceneObject("Hint");
        var hand = new SceneObject("HintHand", display).At(0f, 0f, HandZ).AddComponent<SpriteRenderer>();
        hand.Sprite = TouchingWithFingertip(art.HintHand);
        var caption = new SceneObject("HintCaption", display).At(0f, PlayLayout.TimeText.Y - CaptionBelowBar, CaptionZ);
        caption.AddComponent<SpriteRenderer>().Sprite = art.HintCaption;
        var text = new SceneObject("HintCaptionText", caption).At(0f, 0f, InFront).AddComponent<TextMesh>();
        text.Text = Caption;
        text.CharacterSize = CaptionSize;
        text.Color = MenuSprites.Ink;
        text.Bold = true;
        display.SetActive(false);

        var hint = new SceneObject("HintWatch").AddComponent<Hint>();
        hint.Display = display;
        hint.Hand = hand;
        hint.Caption = caption;
    }

    // The same picture with its pivot on the fingertip, so the hand's position is the point it touches.
    private static Sprite TouchingWithFingertip(Sprite hand)
    {
        var size = hand.WorldSize;
        var tip = ArtLayout.HintFingertip;
        return new Sprite(hand.Texture, hand.Rect, new Vector2(0.5f + tip.X / size.X, 0.5f + tip.Y / size.Y), hand.PixelsPerUnit);
    }
}
