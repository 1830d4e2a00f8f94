using OrchardRush.Engine;

namespace OrchardRush.Desktop;

/// <summary>A host overlay that may take the input before the game sees it.</summary>
internal interface IInputCapture
{
    /// <summary>True when the overlay takes this frame's pointer (in viewport pixels).</summary>
    bool CapturePointer(InputState pointer);

    /// <summary>True when the overlay takes this frame's back-key press.</summary>
    bool CaptureBack();
}
