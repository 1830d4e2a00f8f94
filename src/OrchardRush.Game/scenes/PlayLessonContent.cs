/*
 * Builds two separate object trees and wires them to the components that drive them. The caption
 * tree has its text parented to the pill, and the pill to the LessonCaption holder. The cue tree
 * holds a cost mark and a power preview, whose three looks are siblings on one spot. Build takes
 * its sprites from SceneArt.Current, so the resolution must be chosen beforehand.
 */
using OrchardRush.Chain;

namespace OrchardRush.SceneContent;

/// <summary>The teaching over the board: the first-time caption on the hint's pill under the clock's bar, the cost
/// mark of a two-fruit chain and the power a long chain's first fruit will become. None of it takes a press.</summary>
internal static class PlayLessonContent
{
    private const float CaptionBelowBar = 0.65f;
    /// <summary>
    /// Smaller z is nearer the camera: -2.35 puts the caption in front of the HUD at -2 and behind
    /// the panels at -5.
    /// </summary>
    private const float CaptionZ = PlayLayout.HudZ - 0.35f;
    private const float CaptionSize = 0.22f;
    /// <summary>
    /// Between the board at 0 and the HUD at -2, so the HUD hides a cue that reaches up under it.
    /// </summary>
    private const float CueZ = -1.3f;
    private const float InFront = -0.05f;
    private const float PreviewScale = 0.8f;
    private const float RainbowScale = 0.6f;
    private const float CostScale = 1.5f;

    internal static void Build()
    {
        var art = SceneArt.Current;
        var holder = new SceneObject("LessonCaption");
        var lesson = holder.AddComponent<LessonCaption>();
        lesson.Display = new SceneObject("LessonPill", holder).At(0f, PlayLayout.TimeText.Y - CaptionBelowBar, CaptionZ);
        lesson.Display.AddComponent<SpriteRenderer>().Sprite = art.HintCaption;
        lesson.Text = MenuKit.Text("LessonText", "", 0f, 0f, CaptionSize, lesson.Display);
        lesson.Text.Bold = true;

        var cues = new SceneObject("ChainCues").AddComponent<ChainCues>();
        cues.Cost = new SceneObject("ChainCost").At(0f, 0f, CueZ);
        cues.Cost.Transform.LocalScale = new Vector3(CostScale, CostScale, 1f);
        cues.Cost.AddComponent<SpriteRenderer>().Sprite = art.ScorePenalty;
        cues.Preview = new SceneObject("PowerPreview").At(0f, 0f, CueZ);
        cues.Marker = Part(cues.Preview, "PreviewMarker", art.PowerMarker, PreviewScale);
        cues.CrossMarker = Part(cues.Preview, "PreviewCross", art.PowerMarker, PreviewScale);
        // Both markers use the same sprite; the quarter turn makes this one cross the first.
        cues.CrossMarker.Transform.LocalEulerZ = 90f;
        cues.Rainbow = Part(cues.Preview, "PreviewRainbow", art.Fruit[Board.FruitSpawner.WildcardType], RainbowScale);
    }

    private static SpriteRenderer Part(SceneObject preview, string name, Sprite sprite, float scale)
    {
        var part = new SceneObject(name, preview).At(0f, 0f, InFront);
        part.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }
}
