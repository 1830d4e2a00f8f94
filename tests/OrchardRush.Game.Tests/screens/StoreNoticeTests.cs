/*
 * Taps the home scene's store buttons on a platform told to accept or refuse addresses, then steps
 * time to see when the notice appears and goes. Shown is the common probe: it reads the text on
 * the "Message" object.
 */
using OrchardRush.Screens;

namespace OrchardRush.Game.Tests;

public class StoreNoticeTests
{
    private const string StorePage = "market://details?id=" + GameEntry.Identifier;

    [Theory]
    // the button, whether the store page opens, whether the notice shows
    [InlineData(ButtonController.RATE, false, true)]
    [InlineData(ButtonController.MORE, false, true)]
    [InlineData(ButtonController.RATE, true, false)]
    public void AStorePageThatCannotBeOpenedIsSaidOnScreenForTwoSeconds(string button, bool opens, bool notice)
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        ((RecordingPlatform)session.Game.Runtime.Backends.Platform).OpensAddresses = opens;
        session.Tap(button);
        Assert.Equal(StorePage, session.Game.OpenedAddress);
        Assert.Equal(notice, Shown(session));
        Assert.Equal(notice, session.Game.Log.Contains($"Could not open {StorePage}: no handler is available."));
        // Checks 0.05 s before the limit; the next run of 0.1 s ends 0.05 s after it.
        session.Game.Run(StoreNotice.ShowSeconds - 0.05f);
        Assert.Equal(notice, Shown(session));
        session.Game.Run(0.1f);
        Assert.False(Shown(session));
    }

    [Fact]
    public void ASecondFailureShowsTheNoticeForTwoSecondsFromThen()
    {
        using var session = GameSession.Start().Open(SceneNames.Home);
        ((RecordingPlatform)session.Game.Runtime.Backends.Platform).OpensAddresses = false;
        session.Tap(ButtonController.RATE);
        session.Game.Run(1.5f);
        session.Tap(ButtonController.MORE);
        // Now 3 s after the first failure but 1.5 s after the second, so the notice is up because
        // the second tap restarted its time.
        session.Game.Run(1.5f);
        Assert.True(Shown(session));
        session.Game.Run(0.6f);
        Assert.False(Shown(session));
    }

    /// <summary>
    /// A missing object or text gives null, which counts as not shown.
    /// </summary>
    private static bool Shown(GameSession session) =>
        session.Game.Find("Message")?.GetComponent<TextMesh>()?.Text == StoreNotice.NoStoreText;
}
