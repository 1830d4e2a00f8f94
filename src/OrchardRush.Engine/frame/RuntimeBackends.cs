namespace OrchardRush.Engine;

/// <summary>The host's implementations of everything the runtime reaches outside itself.</summary>
public sealed record RuntimeBackends(
    IClock Clock,
    IInputSource Input,
    IRenderer Renderer,
    IAudioOutput Audio,
    IPlatformServices Platform,
    IAdNetwork Ads,
    IPreferenceStore Preferences);
