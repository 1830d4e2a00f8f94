namespace OrchardRush.Screens;

/// <summary>A sideways drag that turns a page: a drag to the left brings the next page in from the right, as a hand
/// slides a sheet away. One drag turns one page.</summary>
public sealed class PageDrag
{
    private Vector2? _from;

    /// <summary>1 for the next page and -1 for the one before once the pointer held since its press has gone
    /// <paramref name="turnDistance"/> world units more sideways than up or down; 0 until then.</summary>
    public int Direction(float turnDistance)
    {
        if (Camera.Main is not { } camera)
            return 0;
        var at = camera.ScreenToWorld(Input.PointerPosition);
        if (Input.PointerDown)
            _from = at;
        if (_from is not { } from || !Input.PointerHeld)
            return 0;
        var moved = at - from;
        if (MathF.Abs(moved.X) < turnDistance || MathF.Abs(moved.X) <= MathF.Abs(moved.Y))
            return 0;
        _from = null;
        return moved.X < 0f ? 1 : -1;
    }
}
