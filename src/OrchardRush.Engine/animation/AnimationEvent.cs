namespace OrchardRush.Engine;

/// <summary>A call made on the animated object when playback passes <see cref="Time"/>.</summary>
public sealed record AnimationEvent(float Time, Action<SceneObject> Call);
