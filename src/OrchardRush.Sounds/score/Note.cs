namespace OrchardRush.Sounds;

/// <summary>A note in a score: when it starts and how long it lasts in beats, its MIDI pitch and its velocity (0 to 1).</summary>
internal readonly record struct Note(double Beat, double Beats, int Midi, float Velocity);
