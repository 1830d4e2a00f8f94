namespace OrchardRush.Desktop;

/// <summary>Something the host draws in front of the game's GUI, such as ads.</summary>
internal interface IScreenOverlay
{
    void Draw(ScreenCanvas canvas);
}
