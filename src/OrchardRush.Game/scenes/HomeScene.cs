using OrchardRush.AdPlacement;
using OrchardRush.Art;
using OrchardRush.Screens;

namespace OrchardRush.SceneContent;

/// <summary>The home scene: the orchard with the title, play, the two switches, rate and more; how to play, settings
/// and quit; and the two panels those open.</summary>
internal static class HomeScene
{
    private const float PlayY = 0.8f;

    // One row under play: the two switches on the left, rate and more on the right.
    private const float RowY = -0.6f;
    private const float InnerX = 0.6f;
    private const float OuterX = 1.8f;

    // A second row: how to play, settings and quit; far enough down that Down from play goes to the first row.
    private const float PanelRowY = -1.9f;
    private const float PanelRowStep = 1.2f;

    // The store notice sits under the button row, in front of everything on the home scene.
    private const float NoticeY = -1.75f;
    private const float NoticeZ = -1f;
    private const float NoticeTextSize = 0.3f;
    private static readonly Vector3 s_noticePlate = new(5f, 0.7f, 1f);

    // The sky at the top of the orchard, for window margins.
    private static readonly Color s_clear = Color.FromBytes(150, 210, 245);

    internal static void Build()
    {
        var art = SceneArt.Current;
        SceneKit.MainCamera(s_clear);
        SceneKit.FadeOverlay(SceneKit.FadeInSpeed);
        PersistentObjects.Build();
        MenuSprites.UseSwitchesOf(art);
        MenuKit.Background(BackdropKind.Home, BackdropKind.HomeWide);
        var play = MenuKit.Button(ButtonController.PLAY, art.PlayButton, 0f, PlayY);
        int first = ButtonController.HomeSwitchSprites;
        var sound = MenuKit.Switch(ButtonController.SOUND, MenuSprites.SwitchLooks(art, first), -OuterX, RowY);
        var music = MenuKit.Switch(ButtonController.MUSIC, MenuSprites.SwitchLooks(art, first + 2), -InnerX, RowY);
        SceneObject[] buttons =
        [
            play, sound, music,
            MenuKit.Button(ButtonController.RATE, art.RateButton, InnerX, RowY),
            MenuKit.Button(ButtonController.MORE, art.MoreButton, OuterX, RowY),
            MenuKit.Button(ButtonController.HELP, art.HelpButton, -PanelRowStep, PanelRowY),
            MenuKit.Button(ButtonController.SETTINGS, art.SettingsButton, 0f, PanelRowY),
            MenuKit.Button(ButtonController.QUIT, art.QuitButton, PanelRowStep, PanelRowY),
        ];
        SceneObject[] panels = [SettingsPanelContent.Build(art, buttons), HelpPanelContent.Build(art, buttons)];
        new SceneObject("Home").AddComponent<Home>().SoundSprite =
            [sound.GetComponent<SpriteRenderer>()!, music.GetComponent<SpriteRenderer>()!];
        new SceneObject("Ads").AddComponent<Ads>();
        HomeLandscape.Build(play, buttons[1..], Notice(), panels);
    }

    private static SceneObject Notice()
    {
        var holder = new SceneObject("StoreNotice").At(0f, NoticeY, NoticeZ);
        var notice = holder.AddComponent<StoreNotice>();
        notice.Plate = new SceneObject("Plate", holder);
        var plate = new SceneObject("Backing", notice.Plate);
        plate.Transform.LocalScale = s_noticePlate;
        plate.AddComponent<SpriteRenderer>().Sprite = MenuSprites.NoticePlate;
        notice.Message = MenuKit.Text("Message", StoreNotice.NoStoreText, 0f, 0f, NoticeTextSize, notice.Plate);
        notice.Message.Color = Color.White;
        notice.Message.Bold = true;
        return holder;
    }
}
