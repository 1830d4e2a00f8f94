using System.Drawing;
using System.Numerics;

namespace OrchardRush.Engine;

/// <summary>The world of one running game: its objects, scenes, sequences and backends, advanced a frame at a time.</summary>
public sealed class GameRuntime
{
    private const float SmoothingFactor = 0.2f;
    private const double DestroyTolerance = 1e-5;

    private static GameRuntime? s_current;

    private readonly SceneRegistry _scenes;
    private readonly SequenceRunner _sequences = new();
    private readonly List<SceneObject> _objects = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _guiDrawers = new();
    private readonly List<Behaviour> _unstarted = new();
    private readonly List<Behaviour> _pendingUpdaters = new();
    private readonly List<Component> _awakeQueue = new();
    private readonly List<(SceneObject Target, double At)> _destroys = new();
    private readonly List<GuiCommand> _gui = new();
    private readonly List<ClipRect> _clips = new();
    private readonly PictureChanges _picture = new();
    private readonly AmbientPacing _ambient = new();
    private float _realSeconds;
    private Behaviour[] _visible = new Behaviour[64];
    private int _buildDepth;
    private bool _removalsPending;
    private string? _pendingScene;
    private SceneObject? _pressed;
    private long _nextObjectId;
    private ScreenSize _laidOutFor;
    private bool _releaseOwed;

    /// <summary>A runtime on <paramref name="backends"/> that can load the scenes of <paramref name="scenes"/>.</summary>
    public GameRuntime(RuntimeBackends backends, SceneRegistry scenes, int seed, string identifier)
    {
        Backends = backends;
        _scenes = scenes;
        Random = new Random(seed);
        Identifier = identifier;
    }

    /// <summary>The runtime the static facades (<see cref="Time"/>, <see cref="Input"/>, ...) speak to.</summary>
    public static GameRuntime Current => s_current ?? throw new InvalidOperationException("No game runtime is running.");

    /// <summary>The host's backends.</summary>
    public RuntimeBackends Backends { get; }

    /// <summary>The application identifier.</summary>
    public string Identifier { get; }

    /// <summary>How many game seconds pass per real second (1 to 20).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The name of the scene loaded last.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The number of live scene objects.</summary>
    public int ObjectCount => _objects.Count;

    /// <summary>The number of running timed sequences.</summary>
    public int SequenceCount => _sequences.Count;

    /// <summary>While true the game waits: frames are drawn, but no time passes and nothing updates, starts, steps or
    /// takes input. The host sets it while something of its own covers the game, such as an interstitial ad.</summary>
    public bool Paused { get; set; }

    /// <summary>True when the object under the pointer takes a press now (see <see cref="IPressable"/>), so the host
    /// can show a hand cursor.</summary>
    public bool PointerOverPressable
    {
        get
        {
            if (Hovered is not { ActiveInHierarchy: true, IsDestroyed: false } hovered)
                return false;
            foreach (var component in hovered.Components)
                if (component is IPressable { TakesPress: true } and Behaviour { Enabled: true })
                    return true;
            return false;
        }
    }

    /// <summary>True when the last frame handed the renderer a picture; false when nothing drawn had changed since the
    /// frame drawn before, so the renderer was left with that one and a host need not present again.</summary>
    public bool PictureChanged { get; private set; }

    internal List<Behaviour> Drawables { get; } = new();

    internal List<Collider2D> Colliders { get; } = new();

    internal Camera? MainCamera { get; set; }

    internal InputState InputState { get; private set; }

    internal SceneObject? Hovered { get; private set; }

    internal VirtualPointer VirtualPointer { get; } = new();

    internal AddressOpenings AddressOpenings { get; } = new();

    internal float DeltaTime { get; private set; }

    internal float SmoothDeltaTime { get; private set; }

    internal double Now { get; private set; }

    internal long FrameCount { get; private set; }

    internal int TargetFrameRate { get; set; } = 60;

    internal Random Random { get; }

    internal Engine.Color GuiColor { get; set; } = Engine.Color.White;

    internal int GuiDepth { get; set; }

    internal ScreenSize ScreenSize => Backends.Renderer.ScreenSize;

    /// <summary>Makes this the current runtime and loads the first scene; no frame has run yet.</summary>
    public void Boot(string firstScene)
    {
        s_current = this;
        _laidOutFor = ScreenSize;
        LoadSceneNow(firstScene);
    }

    /// <summary>Runs one frame, in the order: input, a new screen size, scene load, start, pointer events, update,
    /// sequences (and the addresses that failed to open), destroys, drawing, saving the preferences changed in it.</summary>
    public void Frame()
    {
        s_current = this;
        if (Paused)
        {
            WaitingFrame();
            return;
        }
        AdvanceTime();
        SampleInput();
        NoticeScreenSize();
        if (_pendingScene != null)
            LoadSceneNow(_pendingScene);
        StartNewBehaviours();
        DeliverPointerEvents();
        UpdateBehaviours();
        _sequences.Advance(Now, FrameCount);
        AddressOpenings.ReportFinished();
        ApplyDestroys();
        Draw(_ambient.Defers(InputState, _realSeconds));
        Backends.Preferences.FlushNewChanges();
    }

    /// <summary>Has the next frame draw whether or not anything in the scene changed: for a host whose window lost its
    /// picture (exposed, resized, refocused) or whose own drawing over the game changed.</summary>
    public void InvalidatePicture() => _picture.MarkLost();

    /// <summary>The active objects with a collider and a press of their own (see <see cref="IPressable"/>), whether they
    /// take it now or not, for a focus ring to walk.</summary>
    public IEnumerable<SceneObject> PressableObjects()
    {
        foreach (var collider in Colliders)
        {
            if (!collider.Enabled || collider.SceneObject is not { ActiveInHierarchy: true, IsDestroyed: false } obj)
                continue;
            foreach (var component in obj.Components)
            {
                if (component is IPressable and Behaviour { Enabled: true })
                {
                    yield return obj;
                    break;
                }
            }
        }
    }

    /// <summary>Every live object whose name matches, active or not, for diagnostics and tests.</summary>
    public IEnumerable<SceneObject> ObjectsNamed(string name) => _objects.Where(obj => obj.Name == name);

    internal long Register(SceneObject obj)
    {
        _objects.Add(obj);
        return _nextObjectId++;
    }

    internal void PictureTouched() => _picture.Mark();

    internal void AddDrawable(Behaviour drawable)
    {
        Drawables.Add(drawable);
        _picture.Mark();
    }

    internal void ComponentAdded(Component component)
    {
        if (_buildDepth > 0)
            _awakeQueue.Add(component);
        else
            Wake(component);
    }

    internal ClipRect ClipAt(int index) => _clips[index];

    /// <summary>The index of <paramref name="clip"/> in the runtime's clip rectangles, added when new.</summary>
    internal int ClipIndex(ClipRect clip)
    {
        int index = _clips.IndexOf(clip);
        if (index >= 0)
            return index;
        _clips.Add(clip);
        return _clips.Count - 1;
    }

    internal SceneObject? FindActive(string name)
    {
        foreach (var obj in _objects)
            if (obj.Name == name && obj.ActiveInHierarchy && !obj.IsDestroyed)
                return obj;
        return null;
    }

    internal void RequestScene(string name)
    {
        if (!_scenes.Contains(name))
            throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
        _pendingScene = name;
    }

    internal SceneObject Instantiate(ObjectTemplate template, Vector3 position, float eulerZ)
    {
        _buildDepth++;
        var obj = new SceneObject(template.Name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerZ = eulerZ;
        obj.Transform.LocalScale = template.LocalScale;
        template.Fill(obj);
        EndBuild();
        return obj;
    }

    internal void Destroy(SceneObject obj, float delay)
    {
        if (obj.IsDestroyed)
            return;
        if (delay <= 0f)
            obj.DestroyRequested = true;
        _destroys.Add((obj, Now + delay));
    }

    internal Sequence StartSequence(Behaviour owner, IEnumerator<Wait> steps) =>
        _sequences.Start(owner, steps, Now, FrameCount);

    internal void StopSequences(Behaviour owner) => _sequences.StopAll(owner);

    internal void AddGui(RectangleF rect, Texture texture) =>
        _gui.Add(new GuiCommand(texture, rect, GuiColor, GuiDepth, _gui.Count));

    internal void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Backends.Preferences.Flush();
        Backends.Platform.Quit();
    }

    /// <summary>Tells every enabled behaviour of an active object that the window gained or lost focus.</summary>
    public void FocusChanged(bool focused)
    {
        s_current = this;
        // A behaviour may pause, load a scene or add objects in answer; those that it adds hear of the next change.
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour.IsActiveAndEnabled && !behaviour.SceneObject.DestroyRequested)
                behaviour.OnFocusChanged(focused);
        }
    }

    // The screen is read once a frame, so a window dragged through many sizes between two frames is laid out once.
    private void NoticeScreenSize()
    {
        var size = ScreenSize;
        if (size == _laidOutFor)
            return;
        _laidOutFor = size;
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour.IsActiveAndEnabled && !behaviour.SceneObject.DestroyRequested)
                behaviour.OnScreenResized();
        }
    }

    private void AdvanceTime()
    {
        FrameCount++;
        _realSeconds = Backends.Clock.NextFrameSeconds();
        DeltaTime = _realSeconds * TimeScale;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * SmoothingFactor;
        Now += DeltaTime;
    }

    // The host's overlays still see the input while the game waits; a press the game saw is closed when it goes on.
    private void WaitingFrame()
    {
        Backends.Clock.NextFrameSeconds();
        DeltaTime = 0f;
        var sample = Backends.Input.Sample();
        if (sample.PointerUp && InputState.PointerHeld && !InputState.PointerUp)
            _releaseOwed = true;
        // The host draws its own cover over a waiting game, so every waiting frame is drawn for it to draw on.
        InvalidatePicture();
        Draw(deferred: false);
    }

    private void SampleInput()
    {
        var sample = Backends.Input.Sample();
        if (_releaseOwed && !sample.PointerDown && !sample.PointerUp)
            sample = sample with { PointerHeld = true, PointerUp = true };
        _releaseOwed = false;
        InputState = VirtualPointer.Apply(sample);
    }

    private void LoadSceneNow(string name)
    {
        _pendingScene = null;
        _pressed = null;
        Hovered = null;
        _picture.Mark();
        VirtualPointer.LetGoForNewScene();
        foreach (var obj in _objects)
            if (obj.Transform.Parent == null && !obj.KeepFlag && !obj.IsDestroyed)
                Remove(obj);
        CompactRemovals();
        ActiveScene = name;
        _buildDepth++;
        _scenes.Build(name);
        EndBuild();
        for (int i = 0; i < _behaviours.Count; i++)
            if (!_behaviours[i].SceneObject.IsDestroyed)
                _behaviours[i].OnSceneLoaded();
    }

    private void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        for (int i = 0; i < _awakeQueue.Count; i++)
            Wake(_awakeQueue[i]);
        _awakeQueue.Clear();
    }

    private void Wake(Component component)
    {
        if (component is not Behaviour behaviour)
            return;
        _behaviours.Add(behaviour);
        _unstarted.Add(behaviour);
        var hooks = BehaviourHooks.Of(behaviour.GetType());
        if (hooks.Update)
            _pendingUpdaters.Add(behaviour);
        if (hooks.OnGui)
            _guiDrawers.Add(behaviour);
        behaviour.Awake();
    }

    private void StartNewBehaviours()
    {
        int kept = 0;
        for (int i = 0; i < _unstarted.Count; i++)
        {
            var behaviour = _unstarted[i];
            if (behaviour.SceneObject.IsDestroyed)
                continue;
            if (!behaviour.IsActiveAndEnabled || behaviour.SceneObject.DestroyRequested)
            {
                _unstarted[kept++] = behaviour;
                continue;
            }
            behaviour.Started = true;
            behaviour.Start();
        }
        _unstarted.RemoveRange(kept, _unstarted.Count - kept);
        _updaters.AddRange(_pendingUpdaters);
        _pendingUpdaters.Clear();
    }

    private void DeliverPointerEvents()
    {
        var camera = MainCamera;
        Hovered = InputState.PointerPresent && camera != null
            ? Physics2D.OverlapPoint(camera.ScreenToWorld(InputState.PointerPosition))?.SceneObject
            : null;
        if (InputState.PointerDown && camera != null)
        {
            _pressed = Physics2D.OverlapPoint(camera.ScreenToWorld(InputState.PointerPosition))?.SceneObject;
            if (_pressed != null)
                Notify(_pressed, down: true);
        }
        if (InputState.PointerUp && _pressed != null)
        {
            var released = _pressed;
            _pressed = null;
            if (!released.IsDestroyed)
                Notify(released, down: false);
        }
    }

    private static void Notify(SceneObject obj, bool down)
    {
        var components = obj.Components;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true, Started: true } behaviour)
                continue;
            if (down)
                behaviour.OnPointerDown();
            else
                behaviour.OnPointerUp();
        }
    }

    private void UpdateBehaviours()
    {
        int count = _updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = _updaters[i];
            if (behaviour.Started && behaviour.IsActiveAndEnabled && !behaviour.SceneObject.DestroyRequested)
                behaviour.Update();
        }
    }

    private void ApplyDestroys()
    {
        if (_destroys.Count > 0)
        {
            int kept = 0;
            for (int i = 0; i < _destroys.Count; i++)
            {
                var (target, at) = _destroys[i];
                if (target.IsDestroyed)
                    continue;
                if (at <= Now + DestroyTolerance)
                    Remove(target);
                else
                    _destroys[kept++] = _destroys[i];
            }
            _destroys.RemoveRange(kept, _destroys.Count - kept);
        }
        CompactRemovals();
    }

    private void Remove(SceneObject obj)
    {
        obj.MarkDestroyed();
        obj.Transform.DetachFromParent();
        _removalsPending = true;
    }

    private void CompactRemovals()
    {
        if (!_removalsPending)
            return;
        _removalsPending = false;
        _picture.Mark();
        foreach (var behaviour in _behaviours)
            if (behaviour.SceneObject.IsDestroyed && behaviour is AudioSource source)
                source.Release();
        _objects.RemoveAll(static obj => obj.IsDestroyed);
        _behaviours.RemoveAll(static b => b.SceneObject.IsDestroyed);
        _updaters.RemoveAll(static b => b.SceneObject.IsDestroyed);
        _guiDrawers.RemoveAll(static b => b.SceneObject.IsDestroyed);
        _unstarted.RemoveAll(static b => b.SceneObject.IsDestroyed);
        _pendingUpdaters.RemoveAll(static b => b.SceneObject.IsDestroyed);
        Drawables.RemoveAll(static b => b.SceneObject.IsDestroyed);
        Colliders.RemoveAll(static c => c.SceneObject.IsDestroyed);
        if (MainCamera is { SceneObject.IsDestroyed: true })
            MainCamera = null;
    }

    // A deferred frame leaves its changes for the next frame to find, unless the window has no picture to show meanwhile.
    private void Draw(bool deferred)
    {
        _gui.Clear();
        GuiColor = Engine.Color.White;
        GuiDepth = 0;
        for (int i = 0; i < _guiDrawers.Count; i++)
            if (_guiDrawers[i] is { Started: true, IsActiveAndEnabled: true } drawer)
                drawer.OnGui();
        SortGui();
        var gui = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_gui);
        var size = ScreenSize;
        PictureChanged = _picture.Differ(size, gui, InputState) && (!deferred || _picture.Owed(size));
        if (!PictureChanged)
            return;
        DrawOrder.Sort(Drawables);
        if (_visible.Length < Drawables.Count)
            _visible = new Behaviour[Drawables.Count * 2];
        int visible = 0;
        foreach (var drawable in Drawables)
            if (IsVisible(drawable))
                _visible[visible++] = drawable;
        Backends.Renderer.Render(new RenderFrame(MainCamera, _visible.AsSpan(0, visible), gui));
        _picture.Drawn(size, gui);
    }

    private static bool IsVisible(Behaviour drawable) => drawable.IsActiveAndEnabled && drawable switch
    {
        SpriteRenderer sprite => sprite.Sprite != null,
        TextMesh text => text.Text.Length > 0,
        _ => false,
    };

    private void SortGui()
    {
        for (int i = 1; i < _gui.Count; i++)
        {
            var item = _gui[i];
            int j = i - 1;
            while (j >= 0 && _gui[j].Depth < item.Depth)
            {
                _gui[j + 1] = _gui[j];
                j--;
            }
            _gui[j + 1] = item;
        }
    }
}
