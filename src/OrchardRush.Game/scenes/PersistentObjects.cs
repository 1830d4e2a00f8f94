using OrchardRush.AdPlacement;
using OrchardRush.Audio;
using OrchardRush.Progress;
using OrchardRush.Screens;
using OrchardRush.Sounds;

namespace OrchardRush.SceneContent;

/// <summary>The objects that live for the whole run: effects, music, the menu buttons, the ads, the frame rate and the
/// notice shown while progress cannot be saved.
/// The splash scene brings them first; the home scene brings them again, and its copies remove themselves, so the
/// home scene works even as the first scene and a later entry never loses one.</summary>
internal static class PersistentObjects
{
    private const string BannerUnit = "orchard-rush-banner";
    private const string InterstitialUnit = "orchard-rush-interstitial";
    private const string IosBannerUnit = "orchard-rush-ios-banner";
    private const string IosInterstitialUnit = "orchard-rush-ios-interstitial";

    // The notice sits along the top edge, over every scene and panel.
    internal const string FocusRingName = "FocusRing";
    internal const string FocusFrameName = "FocusFrame";

    private const float NoticeY = 4.78f;
    private const float NoticeTextSize = 0.2f;
    private const int NoticeSortingOrder = 1000;
    private const float NoticeTextZ = -0.1f;

    internal static void Build()
    {
        var audio = new SceneObject("Audio");
        audio.AddComponent<AudioSource>();
        audio.AddComponent<Sound>().aclip = SoundLibrary.Effects;
        audio.AddComponent<SoundController>();

        var musicObject = new SceneObject("Music");
        var track = musicObject.AddComponent<AudioSource>();
        track.Clip = SoundLibrary.Music;
        track.Loop = true;
        track.PlayOnStart = true;
        musicObject.AddComponent<Music>().audiosource = track;

        var buttons = new SceneObject("ButtonController").AddComponent<ButtonController>();
        buttons.ButtonSprite = MenuSprites.SwitchSprites(SceneArt.Current);

        var ring = new SceneObject(FocusRingName).AddComponent<FocusRing>();
        ring.Frame = new SceneObject(FocusFrameName, ring.SceneObject);
        var frame = ring.Frame.AddComponent<SpriteRenderer>();
        frame.Sprite = CursorFrame.Shared;
        frame.SortingOrder = NoticeSortingOrder - 1;

        var ads = new SceneObject("AdsScript").AddComponent<AdsScript>();
        ads.ANDROID_BANNER = BannerUnit;
        ads.ANDROID_INTERSTITIAL = InterstitialUnit;
        ads.IOS_BANNER = IosBannerUnit;
        ads.IOS_INTERSTITIAL = IosInterstitialUnit;

        new SceneObject("LoadAds").AddComponent<LoadAds>();

        BuildSaveNotice();
    }

    private static void BuildSaveNotice()
    {
        var notice = new SceneObject("SaveNotice").At(0f, NoticeY, 0f);
        var strip = new SceneObject("SaveNoticeStrip", notice);
        var plate = strip.AddComponent<SpriteRenderer>();
        plate.Sprite = SceneArt.Current.NoticeStrip;
        plate.SortingOrder = NoticeSortingOrder;
        var words = new SceneObject("SaveNoticeText", strip).At(0f, 0f, NoticeTextZ).AddComponent<TextMesh>();
        words.CharacterSize = NoticeTextSize;
        words.SortingOrder = NoticeSortingOrder;
        strip.SetActive(false);
        var shown = notice.AddComponent<SaveNotice>();
        shown.Words = words;
        shown.Strip = strip;
    }
}
