namespace OrchardRush;

/// <summary>The home scene: title, play, the two switches, rate and more.</summary>
internal static class HomeScene
{
    private const float TitleSize = 0.8f;

    internal static void Build()
    {
        SceneKit.MainCamera(Color.FromBytes(250, 236, 210));
        PersistentObjects.Build();
        MenuKit.Background(MenuSprites.HomeBackground());
        MenuKit.Text("Title", AppInfo.Title, 0f, 3f, TitleSize).Bold = true;
        MenuKit.Button(ButtonController.PLAY, MenuSprites.PlayButton(), "Play", 0f, 0.6f);
        var switches = MenuSprites.SwitchSprites();
        var sound = MenuKit.Button(ButtonController.SOUND, switches[ButtonController.HomeSwitchSprites], "Sound", -1.1f, -1f);
        var music = MenuKit.Button(ButtonController.MUSIC, switches[ButtonController.HomeSwitchSprites + 2], "Music", 1.1f, -1f);
        MenuKit.Button(ButtonController.RATE, MenuSprites.HomeButton(), "Rate", -1.1f, -2.3f);
        MenuKit.Button(ButtonController.MORE, MenuSprites.HomeButton(), "More", 1.1f, -2.3f);
        new SceneObject("Home").AddComponent<Home>().SoundSprite =
            [sound.GetComponent<SpriteRenderer>()!, music.GetComponent<SpriteRenderer>()!];
        new SceneObject("Ads").AddComponent<Ads>();
    }
}
