using OrchardRush.Art;
using OrchardRush.Autoplay;
using OrchardRush.Progress;
using OrchardRush.SceneContent;
using OrchardRush.Screens;
using OrchardRush.Sounds;

namespace OrchardRush;

/// <summary>Everything a host needs of the game: its name, its scenes, its content and its diagnostics. A host talks
/// to the game through this type and the engine alone.</summary>
public static class GameEntry
{
    /// <summary>The application's package name, which the store page is addressed by.</summary>
    public const string Identifier = "org.orchardrush.game";

    /// <summary>The window title and the name players know.</summary>
    public const string Title = "Orchard Rush";

    /// <summary>The scene the game opens on.</summary>
    public const string FirstScene = GameScenes.First;

    /// <summary>Every scene of the game, registered by name.</summary>
    public static SceneRegistry CreateScenes() => GameScenes.Create();

    /// <summary>Whether <paramref name="key"/> is one the game keeps in its preferences (the level table and the two
    /// switches), so a store short of room keeps it before any other.</summary>
    public static bool IsOwnPreferenceKey(string key) =>
        MapManager.IsTableKey(key) || key is ButtonController.SOUNDSTATE or ButtonController.MUSICSTATE;

    /// <summary>The resolution the art is painted at for a screen this many pixels wide and tall.</summary>
    public static float PixelsPerUnit(ScreenSize screen) => ScreenFit.ArtPixelsPerUnit(screen);

    /// <summary>Where the design column (HUD, board, panels, buttons) sits on a screen of this size, in pixels from its
    /// top left; the game's world fills the rest of the screen around it. On a landscape screen it is the strip beside
    /// the board, where the banner goes.</summary>
    public static System.Drawing.RectangleF DesignColumn(ScreenSize screen) => ScreenFit.Column(screen);

    /// <summary>Starts getting the art, the first scenes' backdrops, the focus ring's frame and the sounds ready on worker
    /// threads for a screen of <paramref name="screen"/>: from <paramref name="shippedFolder"/> when the build made them
    /// there (the default window's art and the sounds), else from <paramref name="cacheFolder"/> when an earlier launch of
    /// this build left them there, else painted and made and kept there; a cached file that cannot be used is logged and
    /// made again. From here on a resize's backdrop is painted on a worker too.</summary>
    public static void WarmUp(string? cacheFolder, string? shippedFolder, ScreenSize screen, Action<string> log)
    {
        if (cacheFolder != null)
        {
            SceneArt.CacheIn(cacheFolder, log, shippedFolder);
            SoundLibrary.CacheIn(cacheFolder, log, shippedFolder);
        }
        SceneArt.UseFor(screen);
        // A host that warms up on workers draws frames as they come: a resize's backdrop is painted beside them too.
        ScreenBackdrop.PaintsAside = true;
        var art = Task.Run(() => SceneArt.Current);
        var backdrops = Task.Run(() =>
        {
            var home = ScreenArrangement.Of(screen) == Arrangement.Landscape ? BackdropKind.HomeWide : BackdropKind.Home;
            return ((BackdropKind[])[BackdropKind.Splash, home, BackdropKind.Play])
                .Select(kind => SceneArt.Backdrop(kind, screen).Texture).ToList();
        });
        WarmTextures = Task.WhenAll(art, backdrops).ContinueWith(
            _ => (IReadOnlyList<Texture>)[.. art.Result.Textures, .. backdrops.Result], TaskContinuationOptions.OnlyOnRanToCompletion);
        // The focus ring's frame is painted, not cached, and the splash already holds one.
        _ = Task.Run(() => CursorFrame.Shared);
        // The effects and the music each keep a few cores busy; made side by side they are ready sooner.
        _ = Task.Run(() => SoundLibrary.Effects);
        _ = Task.Run(() => SoundLibrary.Music);
    }

    /// <summary>Once <see cref="WarmUp"/> has the art and the first scenes' backdrops ready, their textures, which a host
    /// can put on the GPU ahead of the scenes that draw them; null before <see cref="WarmUp"/>.</summary>
    public static Task<IReadOnlyList<Texture>>? WarmTextures { get; private set; }

    /// <summary>The window's icon, <paramref name="pixels"/> square: the same picture as the packages' icon.</summary>
    public static Texture Icon(int pixels) => AppIcon.Texture(pixels);

    /// <summary>Paints the art for <paramref name="pixelsPerUnit"/> and makes the sounds into <paramref name="folder"/>,
    /// as the build ships them beside the executable for <see cref="WarmUp"/> to find.</summary>
    public static void PrepareContent(string folder, float pixelsPerUnit, Action<string> log)
    {
        SceneArt.CacheIn(folder, log);
        SoundLibrary.CacheIn(folder, log);
        SceneArt.Use(pixelsPerUnit);
        Parallel.Invoke(() => _ = SceneArt.Current, () => _ = SoundLibrary.Effects, () => _ = SoundLibrary.Music);
    }

    /// <summary>The music loop, which a host may want to prepare before the first scene plays it.</summary>
    public static AudioClip Music => SoundLibrary.Music;

    /// <summary>The house ads the local ad network shows: a banner and a full-screen interstitial.</summary>
    public static (Texture Banner, Texture Interstitial) AdArt => (SceneArt.Current.AdBanner, SceneArt.Current.AdInterstitial);

    /// <summary>The game's typeface, regular and bold (Comfortaa, SIL OFL).</summary>
    public static Stream OpenRegularFont() => GameFonts.OpenRegular();

    /// <summary>The bold cut of the game's typeface.</summary>
    public static Stream OpenBoldFont() => GameFonts.OpenBold();

    /// <summary>Writes every sprite of the art for <paramref name="pixelsPerUnit"/> to one PNG.</summary>
    public static void WriteContactSheet(string path, float pixelsPerUnit) => ContactSheet.Write(GameArt.Create(pixelsPerUnit), path);

    /// <summary>The game's icon, <paramref name="size"/> pixels square, as a PNG file's bytes.</summary>
    public static byte[] IconPng(int size) => AppIcon.Png(size);

    /// <summary>A pointer that plays the game by itself.</summary>
    public static IInputSource CreateAutoPilot() => new AutoPilot();

    /// <summary>What a diagnostic line should say about the scene being played ("level=3" in a level), or empty.</summary>
    public static string SceneDetail(string scene) => scene == SceneNames.Play ? $"level={PlayerInfo.MapPlayer.Level}" : "";

    /// <summary>Lets go of the art painted for screens of other sizes than <paramref name="screen"/> that is not drawn now.</summary>
    public static void ForgetOtherScreens(ScreenSize screen) => SceneArt.ForgetBackdropsExcept(screen);
}
