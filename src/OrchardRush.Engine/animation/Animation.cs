using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>Plays named clips on its object: play by name or the default clip, stop, and timed events.</summary>
/// <remarks>Playback advances in the update step while the component is enabled; a finished clip holds its last
/// values, and stopping returns the object to its neutral pose.</remarks>
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new();
    private AnimationClip? _playing;
    private float _time;
    private bool _firstStep;

    /// <summary>The clip that <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>True while a clip is playing (a looping clip plays until stopped).</summary>
    public bool IsPlaying => _playing != null;

    /// <summary>The name of the clip last played, or null.</summary>
    public string? CurrentClip { get; private set; }

    /// <summary>Adds a clip; the first one added becomes the default clip.</summary>
    public Animation Add(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        Clip ??= clip;
        return this;
    }

    /// <summary>The clip of this name, or null.</summary>
    public AnimationClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => Clip != null && Play(Clip.Name);

    /// <summary>Plays the named clip from its start; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
            return false;
        _playing = clip;
        CurrentClip = name;
        _time = 0f;
        _firstStep = true;
        return true;
    }

    /// <summary>Enables the animation and plays the clip named <paramref name="name"/> from its start.</summary>
    public bool EnableAndPlay(string name)
    {
        Enabled = true;
        return Play(name);
    }

    /// <summary>Stops any clip and returns the object to its neutral pose.</summary>
    public void Stop()
    {
        _playing = null;
        Transform.ResetAnimationLayer();
    }

    /// <summary>Stops the named clip if it is the one playing.</summary>
    public void Stop(string name)
    {
        if (CurrentClip == name)
            Stop();
    }

    /// <inheritdoc/>
    public override void Update()
    {
        var clip = _playing;
        if (clip == null)
            return;
        float from = _firstStep ? -1f : _time;
        _firstStep = false;
        _time += Time.DeltaTime;
        bool ended = _time >= clip.Length;
        float sampleAt = _time;
        if (ended && clip.Loop && clip.Length > 0f)
        {
            FireEvents(clip, from, clip.Length);
            // An event at the end may have stopped or switched the clip; this one must not pose the object again.
            if (_playing != clip)
                return;
            _time %= clip.Length;
            from = -1f;
            sampleAt = _time;
        }
        else if (ended)
            sampleAt = clip.Length;
        Apply(clip, sampleAt);
        FireEvents(clip, from, sampleAt);
        if (ended && !clip.Loop && _playing == clip)
            _playing = null;
    }

    private void Apply(AnimationClip clip, float t) =>
        Transform.SetAnimationLayer(
            new Vector2(clip.OffsetX?.Evaluate(t) ?? 0f, clip.OffsetY?.Evaluate(t) ?? 0f),
            new Vector2(clip.ScaleX?.Evaluate(t) ?? 1f, clip.ScaleY?.Evaluate(t) ?? 1f),
            clip.Rotation?.Evaluate(t) ?? 0f,
            clip.Alpha?.Evaluate(t) ?? 1f);

    private void FireEvents(AnimationClip clip, float after, float upTo)
    {
        foreach (var animationEvent in clip.Events)
            if (animationEvent.Time > after && animationEvent.Time <= upTo)
                animationEvent.Call(SceneObject);
    }
}
