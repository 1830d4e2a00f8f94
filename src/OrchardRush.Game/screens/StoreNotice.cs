namespace OrchardRush.Screens;

/// <summary>A short message on the home scene for a store page that could not be opened: on a desktop without an
/// app store, "rate" and "more" would otherwise do nothing that the player can see.</summary>
public sealed class StoreNotice : Behaviour
{
    public const string NoStoreText = "No app store on this computer";
    public const float ShowSeconds = 2f;

    public static StoreNotice? notice;

    /// <summary>The message's plate, holding <see cref="Message"/>; shown only while the message is.</summary>
    public SceneObject Plate = null!;
    public TextMesh Message = null!;

    static StoreNotice() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => notice = null;

    public override void Awake() => notice = this;

    public override void Start() => Plate.SetActive(false);

    /// <summary>Shows the message for <see cref="ShowSeconds"/>, if the home scene is still open.</summary>
    public static void ShowNoStore()
    {
        if (notice is not { } shown || !SceneObject.Exists(shown.SceneObject))
            return;
        shown.StopAllSequences();
        shown.StartSequence(shown.ShowFor(ShowSeconds));
    }

    private IEnumerator<Wait> ShowFor(float seconds)
    {
        Plate.SetActive(true);
        Message.Text = NoStoreText;
        yield return Wait.Seconds(seconds);
        Plate.SetActive(false);
    }
}
