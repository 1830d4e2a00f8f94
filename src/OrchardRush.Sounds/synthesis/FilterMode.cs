namespace OrchardRush.Sounds;

/// <summary>Which output of the state-variable filter a noise voice uses.</summary>
internal enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
