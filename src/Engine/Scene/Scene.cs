using System.Collections.Concurrent;

namespace ClearToBoard.Engine;

/// <summary>Everything that exists while the program runs, and the order of a frame.</summary>
public sealed class Scene
{
    /// <summary>By stage; an entry that stopped being live in the middle of a run is empty until the run ends.</summary>
    private readonly List<Ticker>[] _ticking = [[], [], []];
    private readonly List<Component> _unstarted = [];
    private readonly List<SceneObject> _retired = [];
    private readonly List<Camera> _cameras = [];
    private readonly ConcurrentQueue<Action> _posted = new();

    private Scene(int width, int height) => (ScreenWidth, ScreenHeight) = (width, height);

    public static Scene Current { get; private set; } = new(768, 1024);

    /// <summary>The fixed screen that the game sees, whatever the size of the window.</summary>
    public int ScreenWidth { get; }

    public int ScreenHeight { get; }
    public SceneObject Root { get; } = SceneObject.CreateSceneRoot();
    public InputQueue Input { get; } = new();
    public PointerRouter Pointer { get; } = new();
    public AudioMixer Audio { get; } = new();
    public PhysicsWorld Physics { get; } = new();

    /// <summary>The live cameras, in drawing order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The one light, as the direction towards it seen from any camera (x right, y up, z away).</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.45f, 0.65f, -0.6f));

    public long FrameCount { get; private set; }

    /// <summary>How many times an object has become active in the hierarchy, so that one can tell when none has.</summary>
    internal long Activations { get; set; }

    /// <summary>
    /// How many times an object has become active or inactive in the hierarchy or been given another parent, so that
    /// while it stays the same every object hangs below an inactive one or not just as before.
    /// </summary>
    internal long Rearrangements { get; set; }

    /// <summary>Replaces the current scene by an empty one, and with it all of the engine's state.</summary>
    public static Scene Begin(int screenWidth = 768, int screenHeight = 1024, int seed = 0, TimeProvider? calendar = null)
    {
        Current.Physics.Stop();
        Resources.Reset();
        Rng.Seed(seed);
        (Clock.TimeScale, Clock.Calendar) = (1, calendar ?? TimeProvider.System);
        Clock.Advance(0);
        return Current = new Scene(screenWidth, screenHeight);
    }

    /// <summary>Finds an object by its path from the top of the current scene.</summary>
    public static SceneObject Find(string path) => Current.Root.Find(path);

    public static T Find<T>(string path) where T : class => Current.Root.Find<T>(path);

    /// <summary>Runs an action on the main thread at the start of the next frame. May be called from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    public void Step(float seconds = Clock.FrameTime)
    {
        FrameCount++;
        Clock.Advance(seconds);
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
            action();

        StartNewComponents();
        Input.BeginFrame();
        Pointer.Route(Input);
        Run(TickStage.Logic);
        Run(TickStage.Animation);
        Physics.Step(Clock.DeltaTime);
        RemoveRetired();
        Run(TickStage.Layout);
        Audio.Advance(Clock.UnscaledDeltaTime);
    }

    internal void Retire(SceneObject destroyed) => _retired.Add(destroyed);

    /// <summary>Called whenever a component becomes live or stops being so.</summary>
    internal void Track(Component component)
    {
        if (component is { IsLive: true, HasStarted: false })
            _unstarted.Add(component);

        if (component is Camera camera && !_cameras.Remove(camera) && camera.IsLive)
            _cameras.Insert(_cameras.FindLastIndex(other => other.Order <= camera.Order) + 1, camera);

        if (component is not ITicking ticking)
            return;
        var list = _ticking[(int)ticking.Stage];
        if (component.IsLive)
        {
            component.TickSlot = list.Count;
            list.Add(new Ticker(component, ticking));
        }
        else
        {
            // The list may be in the middle of a run; the gap is closed after it.
            list[component.TickSlot] = default;
        }
    }

    private void StartNewComponents()
    {
        for (var i = 0; i < _unstarted.Count; i++)
        {
            if (_unstarted[i] is { IsLive: true, HasStarted: false } component)
            {
                component.HasStarted = true;
                component.Start();
            }
        }

        _unstarted.Clear();
    }

    private void Run(TickStage stage)
    {
        var list = _ticking[(int)stage];
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Component is { HasStarted: false })
                StartNewComponents();
            list[i].Ticking?.Update(Clock.DeltaTime);
        }

        if (list.RemoveAll(static ticker => ticker.Component == null) == 0)
            return;
        for (var i = 0; i < list.Count; i++)
            list[i].Component!.TickSlot = i;
    }

    private void RemoveRetired()
    {
        for (var i = 0; i < _retired.Count; i++)
            _retired[i].SetParent(null);
        _retired.Clear();
    }

    /// <summary>The component beside its interface, since a cast in every frame for each of them would cost.</summary>
    private readonly record struct Ticker(Component? Component, ITicking? Ticking);
}
