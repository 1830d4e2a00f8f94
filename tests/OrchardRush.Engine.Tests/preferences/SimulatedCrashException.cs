namespace OrchardRush.Engine.Tests.Preferences;

/// <summary>Stands for the process dying; not an IOException, so the store does not catch it and tidy up.</summary>
internal sealed class SimulatedCrashException : Exception;
