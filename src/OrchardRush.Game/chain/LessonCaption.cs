namespace OrchardRush.Chain;

/// <summary>A short caption on a pill over the board, shown for a few seconds; a newer one takes its place.</summary>
public sealed class LessonCaption : Behaviour
{
    public const float ShownSeconds = 4f;

    public static LessonCaption? Current;

    public SceneObject Display = null!;
    public TextMesh Text = null!;

    private float _left;

    static LessonCaption() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics() => Current = null;

    public override void Awake() => Current = this;

    public override void Start() => Display.SetActive(_left > 0f);

    public void Show(string caption)
    {
        Text.Text = caption;
        _left = ShownSeconds;
        Display.SetActive(true);
    }

    public override void Update()
    {
        if (_left <= 0f)
            return;
        _left -= Time.DeltaTime;
        if (_left <= 0f)
            Display.SetActive(false);
    }
}
