namespace OrchardRush.LevelMap;

/// <summary>Frames one page of the map's strip, whatever the screen's width: a page fades as it slides away from the
/// camera and is hidden, its tiles taking no presses, once it is a whole page away, so a wide window never shows the
/// neighbouring pages beside the one being played.</summary>
public sealed class PageWindow : Behaviour
{
    private readonly List<SpriteRenderer> _renderers = new();

    /// <summary>The strip whose children are the pages; set in the scene.</summary>
    public Transform Strip { get; set; } = null!;

    // The pages are built when the map starts, before this starts.
    public override void Start() => Frame();

    public override void Update() => Frame();

    private void Frame()
    {
        float centre = Camera.Main?.Transform.Position.X ?? 0f;
        for (int i = 0; i < Strip.ChildCount; i++)
        {
            var page = Strip.GetChild(i);
            float shown = 1f - MathF.Abs(page.Position.X - centre) / GroupMoveControl.PageStep;
            page.SceneObject.SetActive(shown > 0f);
            if (shown > 0f)
                Fade(page, MathF.Min(1f, shown));
        }
    }

    private void Fade(Transform page, float alpha)
    {
        _renderers.Clear();
        Collect(page, _renderers);
        foreach (var renderer in _renderers)
            renderer.Color = renderer.Color with { A = alpha };
    }

    private static void Collect(Transform node, List<SpriteRenderer> into)
    {
        if (node.SceneObject.GetComponent<SpriteRenderer>() is { } renderer)
            into.Add(renderer);
        for (int i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i), into);
    }
}
