namespace OrchardRush.Progress;

/// <summary>A small notice at the top of every screen while progress cannot be saved, saying why; it stays until a
/// save works again, so a player who never sees the log still knows that what they win now may be lost.</summary>
public sealed class SaveNotice : Behaviour
{
    private const string Lead = "Progress can't be saved: ";

    private static SaveNotice? s_shown;

    /// <summary>The notice's words.</summary>
    public TextMesh? Words;

    /// <summary>The strip behind the words, shown with them.</summary>
    public SceneObject? Strip;

    private SaveProblem? _problem;

    static SaveNotice() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => s_shown = null;

    // Short enough for one line across the narrowest window.
    private static string TextFor(SaveProblem problem) => problem switch
    {
        SaveProblem.None => "",
        SaveProblem.DiskFull => Lead + "disk full",
        SaveProblem.ReadOnly => Lead + "the disk is read-only",
        SaveProblem.AccessDenied => Lead + "no permission",
        SaveProblem.UnreadableFile => Lead + "its file can't be read",
        SaveProblem.InUseByAnotherCopy => Lead + "the game is open twice",
        SaveProblem.FolderNotLockable => Lead + "its folder can't be locked",
        SaveProblem.NoDataFolder => Lead + "no home folder",
        _ => Lead + "disk error",
    };

    public override void Awake() => SingleInstance.Claim(ref s_shown, this);

    public override void Update()
    {
        var problem = Preferences.SaveProblem;
        if (problem == _problem)
            return;
        _problem = problem;
        Words!.Text = TextFor(problem);
        Strip!.SetActive(problem != SaveProblem.None);
    }
}
