namespace OrchardRush.Engine;

/// <summary>A component that can be enabled and that the runtime calls.</summary>
/// <remarks>Entry points, in the order of a frame: <see cref="OnScreenResized"/> when the screen's size has changed
/// since the last frame, <see cref="Awake"/> when created (a scene's components are all created before any starts),
/// <see cref="OnSceneLoaded"/> after a scene load, <see cref="Start"/> once before the first
/// update while enabled and active, <see cref="OnPointerDown"/>/<see cref="OnPointerUp"/> on the object's collider,
/// <see cref="Update"/> every frame while enabled and active, then timed sequences, then <see cref="OnGui"/> in the
/// GUI pass. <see cref="OnFocusChanged"/> comes between frames, when the host's window gains or loses focus.</remarks>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Whether the runtime updates this behaviour (and, for a drawable, draws it).</summary>
    public bool Enabled
    {
        get => _enabled;
        set => Touch(ref _enabled, value);
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;

    internal bool Started { get; set; }

    /// <summary>Called once when the component is created.</summary>
    public virtual void Awake() { }

    /// <summary>Called once, before the first update, in the first frame the behaviour is enabled and active.</summary>
    public virtual void Start() { }

    /// <summary>Called every frame while enabled and active.</summary>
    public virtual void Update() { }

    /// <summary>Called when the primary pointer goes down on this object's collider.</summary>
    public virtual void OnPointerDown() { }

    /// <summary>Called when the pointer that went down on this object's collider goes up, wherever it is.</summary>
    public virtual void OnPointerUp() { }

    /// <summary>Called in each GUI pass while enabled and active.</summary>
    public virtual void OnGui() { }

    /// <summary>Called after a scene has loaded.</summary>
    public virtual void OnSceneLoaded() { }

    /// <summary>Called while enabled and active when the game's window gains or loses the player's focus.</summary>
    public virtual void OnFocusChanged(bool focused) { }

    /// <summary>Called while enabled and active at the start of the first frame that finds the screen a new size.</summary>
    public virtual void OnScreenResized() { }

    /// <summary>Starts a timed sequence owned by this behaviour; its first step runs before this returns.</summary>
    public Sequence StartSequence(IEnumerator<Wait> steps) => GameRuntime.Current.StartSequence(this, steps);

    /// <summary>Stops every sequence this behaviour started.</summary>
    public void StopAllSequences() => GameRuntime.Current.StopSequences(this);
}
