namespace OrchardRush.Screens;

#pragma warning disable CS8981 // The class name is given letter for letter.
/// <summary>The splash scene's wait: after a while it fades the screen out and opens the home scene.</summary>
public sealed class loadingwait : Behaviour
#pragma warning restore CS8981
{
    public const float SplashTime = 3.6f;
    public const string FadeObject = "Screen";

    public override void Start() => StartSequence(LoadLevelByFade());

    public IEnumerator<Wait> LoadLevelByFade()
    {
        yield return Wait.Seconds(SplashTime);
        var fading = SceneObject.Find(FadeObject)?.GetComponent<Fading>();
        // The fade's speed doubles as its wait in seconds.
        yield return Wait.Seconds(fading?.BeginFade(1) ?? 0f);
        Scenes.LoadScene(SceneNames.Home);
    }
}
