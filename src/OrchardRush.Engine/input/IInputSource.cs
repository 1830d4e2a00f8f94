namespace OrchardRush.Engine;

/// <summary>Where a frame's input comes from.</summary>
public interface IInputSource
{
    /// <summary>Takes the input for the frame that is starting.</summary>
    InputState Sample();
}
