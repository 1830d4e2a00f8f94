namespace OrchardRush.Sounds;

/// <summary>One note to play: frequency in Hz, how long it is held in seconds, its gain, and an optional glide
/// to <paramref name="GlideTo"/> Hz over <paramref name="GlideTime"/> seconds.</summary>
internal readonly record struct Tone(float Frequency, float Hold, float Gain = 1f, float GlideTo = 0f, float GlideTime = 0f);
