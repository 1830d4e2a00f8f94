namespace OrchardRush.Screens;

/// <summary>A panel opened over a screen (settings, how to play): while it shows, what it covers is hidden, so neither
/// the pointer nor the focus ring reaches it, and the back key closes the panel instead of acting on the screen.</summary>
public abstract class CoveringPanel : Behaviour
{
    private static readonly List<CoveringPanel> s_panels = new();
    private static long s_closedOnFrame = -1;

    /// <summary>What the panel hides while it shows; shown again as it was when the panel closes.</summary>
    public SceneObject[] Behind = [];

    private readonly List<SceneObject> _hidden = new();

    static CoveringPanel() => ResetStatics();

    [OnLaunch]
    internal static void ResetStatics()
    {
        s_closedOnFrame = -1;
        s_panels.Clear();
    }

    /// <summary>True while a panel shows, and in the frame one closed: that frame's back key was the panel's.</summary>
    public static bool HoldsBackKey =>
        s_closedOnFrame == Time.FrameCount || s_panels.Any(panel => !panel.SceneObject.IsDestroyed && panel.Shown);

    public bool Shown => SceneObject.ActiveSelf;

    public void Open()
    {
        if (Shown)
            return;
        _hidden.Clear();
        foreach (var obj in Behind)
        {
            if (obj.ActiveSelf)
            {
                obj.SetActive(false);
                _hidden.Add(obj);
            }
        }
        SceneObject.SetActive(true);
        Opened();
    }

    public void Close()
    {
        if (!Shown)
            return;
        SceneObject.SetActive(false);
        s_closedOnFrame = Time.FrameCount;
        foreach (var obj in _hidden)
            obj.SetActive(true);
        _hidden.Clear();
        Closed();
    }

    public override void Awake()
    {
        s_panels.RemoveAll(panel => panel.SceneObject.IsDestroyed);
        s_panels.Add(this);
    }

    public override void Update()
    {
        if (Input.BackPressed)
            Close();
    }

    protected virtual void Opened()
    {
    }

    protected virtual void Closed()
    {
    }
}
