namespace OrchardRush.Screens;

#pragma warning disable CS8981 // The class name is given letter for letter.
/// <summary>The splash scene's wait: after a while, or at once on a click or a key, it fades the screen out and opens
/// the home scene.</summary>
public sealed class loadingwait : Behaviour
#pragma warning restore CS8981
{
    public const float SplashTime = 3.6f;
    public const string FadeObject = "Screen";

    private bool _fading;

    public override void Start() => StartSequence(LoadLevelByFade());

    // A player who clicks or presses a key has seen enough of the splash.
    public override void Update()
    {
        if (_fading || (!Input.PointerDown && !Input.AnyKeyDown))
            return;
        StopAllSequences();
        StartSequence(FadeToHome());
    }

    public IEnumerator<Wait> LoadLevelByFade()
    {
        yield return Wait.Seconds(SplashTime);
        var fade = FadeToHome();
        while (fade.MoveNext())
            yield return fade.Current;
    }

    private IEnumerator<Wait> FadeToHome()
    {
        _fading = true;
        var fading = SceneObject.Find(FadeObject)?.GetComponent<Fading>();
        // The fade's speed doubles as its wait in seconds.
        yield return Wait.Seconds(fading?.BeginFade(1) ?? 0f);
        Scenes.LoadScene(SceneNames.Home);
    }
}
