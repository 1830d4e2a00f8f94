namespace OrchardRush.Engine;

/// <summary>A value at a time of a clip.</summary>
public readonly record struct Keyframe(float Time, float Value);
