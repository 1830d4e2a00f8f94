/*
 * Assembles the settings card as a covering panel, from two volume rows, a full-screen switch, the
 * key list and a close button. Build passes the objects behind the card to CoveringPanelKit, then
 * fills in the SettingsPanel component it gets back. Each volume row comes from Slider, which
 * knows nothing of the sound settings; Build connects it to Volumes through the Read and Write
 * delegates. Positions are local to the panel, with y falling down the card.
 */
using OrchardRush.Art;
using OrchardRush.Audio;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>The settings panel: music and effects volume, full screen, and the keys. Its whole layout is here.</summary>
internal static class SettingsPanelContent
{
    private const float LabelSize = 0.3f;
    private const float KeysSize = 0.2f;
    /// <summary>
    /// Labels are anchored by their left edge here and percentages by their right edge at Right, so
    /// longer text grows inward and keeps the margins.
    /// </summary>
    private const float Left = -1.9f;
    private const float Right = 1.9f;
    private const float StepX = 1.62f;
    private const float MusicY = 2.35f;
    private const float EffectsY = 1.15f;
    /// <summary>
    /// A row's track and step buttons sit this far below its label: music at 2.35 - 0.55 = 1.8,
    /// effects at 1.15 - 0.55 = 0.6.
    /// </summary>
    private const float SliderDrop = 0.55f;
    private const float FullScreenY = -0.2f;
    private const float FullScreenX = 1.45f;
    private const float KeysHeadingY = -0.95f;
    private const float KeysTop = -1.4f;
    private const float KeysStep = 0.34f;
    private const float CloseY = -3.0f;

    private static readonly string[] s_keys =
    [
        "Arrows or WASD: the board cursor",
        "Space or Enter: hold a chain, let it go",
        "Escape: pause and back. F11: full screen",
        "Gamepad: A links, B back, Start pauses",
    ];

    internal static SceneObject Build(GameArt art, SceneObject[] behind)
    {
        var panel = CoveringPanelKit.Panel<SettingsPanel>("SettingsPanel", art.SettingsPanel, behind);
        var obj = panel.SceneObject;
        panel.Music = Slider(obj, art, "Music", MusicY, ButtonController.MUSIC_DOWN, ButtonController.MUSIC_UP);
        // A lambda rather than a value, so each call reads the volume as it is then, not as it was
        // when the panel was built.
        panel.Music.Read = () => Volumes.Music;
        panel.Music.Write = Volumes.SetMusic;
        panel.Effects = Slider(obj, art, "Effects", EffectsY, ButtonController.EFFECTS_DOWN, ButtonController.EFFECTS_UP);
        panel.Effects.Read = () => Volumes.Effects;
        panel.Effects.Write = Volumes.SetEffects;

        CoveringPanelKit.Label(obj, "FullScreenLabel", "Full screen", Left, FullScreenY, LabelSize, TextAnchor.MiddleLeft).Bold = true;
        var full = MenuKit.Switch(ButtonController.FULLSCREEN, [art.FullScreenOffButton, art.FullScreenOnButton],
            FullScreenX, FullScreenY, CoveringPanelKit.InFront, obj);
        // The switch must carry a SpriteRenderer: the ! only silences the compiler, so a missing
        // one would be stored as null and fail later, on use.
        panel.FullScreenSwitch = full.GetComponent<SpriteRenderer>()!;
        panel.OnLooks = Looks(art.FullScreenOnButton);
        panel.OffLooks = Looks(art.FullScreenOffButton);

        CoveringPanelKit.Label(obj, "KeysLabel", "Keys", Left, KeysHeadingY, LabelSize, TextAnchor.MiddleLeft).Bold = true;
        // The four lines run from -1.4 down to -1.4 - 3 × 0.34 = -2.42, above the close button at
        // -3.0; another line or a larger step uses up that gap.
        for (int i = 0; i < s_keys.Length; i++)
            CoveringPanelKit.Label(obj, "KeysLine", s_keys[i], 0f, KeysTop - i * KeysStep, KeysSize);
        MenuKit.Button(ButtonController.CLOSE, art.ResumeButton, 0f, CloseY, CoveringPanelKit.InFront, obj);
        return obj;
    }

    private static VolumeSlider Slider(SceneObject panel, GameArt art, string label, float y, string down, string up)
    {
        CoveringPanelKit.Label(panel, label + "Label", label, Left, y, LabelSize, TextAnchor.MiddleLeft).Bold = true;
        var percent = CoveringPanelKit.Label(panel, label + "Percent", "", Right, y, LabelSize, TextAnchor.MiddleRight);
        float row = y - SliderDrop;
        MenuKit.Button(down, art.StepDownButton, -StepX, row, CoveringPanelKit.InFront, panel);
        MenuKit.Button(up, art.StepUpButton, StepX, row, CoveringPanelKit.InFront, panel);
        var track = new SceneObject(label + "Volume", panel).At(0f, row, CoveringPanelKit.InFront);
        track.AddComponent<SpriteRenderer>().Sprite = art.SliderTrack;
        // As tall as the knob and as wide as the whole track, so a press can land anywhere along
        // the slider, not just on the knob.
        track.AddComponent<Collider2D>().Size = new Vector2(ArtLayout.SliderWidth, ArtLayout.SliderKnobSize);
        var knob = new SceneObject("Knob", track).At(0f, 0f, CoveringPanelKit.InFront);
        knob.AddComponent<SpriteRenderer>().Sprite = art.SliderKnob;
        var slider = track.AddComponent<VolumeSlider>();
        slider.Knob = knob;
        slider.Percent = percent;
        // A knob centred on the track can move half its size less at each end before it sticks
        // out, which takes one whole knob size off the width.
        slider.Travel = ArtLayout.SliderWidth - ArtLayout.SliderKnobSize;
        return slider;
    }

    /// <summary>
    /// The on and off arrays share this order, so the same index means the same state in both.
    /// </summary>
    private static Sprite[] Looks(ButtonSprites look) => [look.Normal, look.Pressed, look.Hover];
}
