using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.Storage;
using Roadfold.Engine.UI;

namespace Roadfold.Engine.Runtime;

/// <summary>
/// One running game: its scenes, clock, input, physics, storage and the frame loop. A backend (the desktop
/// window or a headless run) calls <see cref="Step"/> once per frame and then draws <see cref="DrawList"/>.
/// </summary>
public sealed class GameRuntime
{
    private readonly PointerDispatch pointer;
    private readonly UiPointerDispatch uiPointer;
    private readonly List<Camera> cameras = [];
    private readonly List<Camera> camerasByDepth = [];
    private readonly List<Camera> camerasTopFirst = [];
    private readonly List<(BoxCollider2D A, BoxCollider2D B)> contacts = [];

    // Flows with the logical call (not the thread), so a test whose constructor loads a game and whose body runs
    // after an await on another pool thread still reads its own game.
    private static readonly AsyncLocal<GameRuntime?> current = new();

    /// <param name="log">
    /// The debug log to write to; a backend that captures errors passes one with its capture attached, so that what
    /// is logged while the runtime is made (a damaged preference line) is seen too.
    /// </param>
    public GameRuntime(DataFolders folders, bool persistPreferences = true, DebugLog? log = null)
    {
        Log = log ?? new DebugLog();
        Log.BindFrameCounter(() => Time.FrameCount);
        Folders = folders;
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Routines = new Routines(this);
        Scenes = new SceneDirector(this);
        Files = new FileService(folders, Log);
        Prefs = persistPreferences ? new Preferences(folders.Writable, Log) : new Preferences();
        pointer = new PointerDispatch(this);
        Audio = new AudioWorld(Log);
        Animations = new AnimationPlayers(this);
        Ui = new UiHitTest(this);
        uiPointer = new UiPointerDispatch(this);
    }

    /// <summary>
    /// The runtime that last ran a frame or loaded a scene in this flow of control: the one whose services the
    /// game's static <c>Instance</c> forwarders hand out. A game runs on one thread; tests run each game on its own.
    /// </summary>
    public static GameRuntime? Current => current.Value;

    public DebugLog Log { get; }

    /// <summary>The services of this game (<see cref="ISceneService"/>).</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>This game's one random source, seeded, so that a run replays from its seed.</summary>
    public SeededRandom Random { get; set; } = new(SeededRandom.DefaultSeed);

    public FrameClock Time { get; } = new();

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    /// <summary>The local wall clock; replaced in tests.</summary>
    public ILocalClock Clock { get; set; } = new SystemClock();

    public PhysicsWorld Physics { get; } = new();

    public DrawList DrawList { get; } = new();

    /// <summary>Off-screen rendering for developer tools; a backend that can render sets its own.</summary>
    public IFrameCapture FrameCapture { get; set; } = NullFrameCapture.Instance;

    /// <summary>Pixels of sprites for game code that reads them; null where the backend has no art (headless tests).</summary>
    public ITextureReader? Textures { get; set; }

    public DataFolders Folders { get; }

    public FileService Files { get; }

    public Preferences Prefs { get; }

    public SceneDirector Scenes { get; }

    public Scheduler Scheduler { get; }

    public Routines Routines { get; }

    /// <summary>The audio sources and the commands for the audio device.</summary>
    public AudioWorld Audio { get; }

    /// <summary>Hit tests of UI elements.</summary>
    public UiHitTest Ui { get; }

    /// <summary>Set by the game to be asked to quit; the backend ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal AnimationPlayers Animations { get; }

    public void Quit() => QuitRequested = true;

    /// <summary>Makes this the <see cref="Current"/> runtime of the calling flow.</summary>
    public void MakeCurrent()
    {
        // Writing an async-local allocates; a steady frame of the one running game must not.
        if (!ReferenceEquals(current.Value, this))
        {
            current.Value = this;
        }
    }

    /// <summary>Runs one frame: input, audio timing, starts, pointer and UI pointer callbacks, physics steps, updates, delayed calls, routines, animations, late updates, destruction, scene switch, audio commands.</summary>
    public void Step(float deltaTime, RawInput input)
    {
        MakeCurrent();
        Time.Advance(deltaTime);
        Input.BeginFrame(input);
        Audio.Advance(Time.UnscaledDeltaTime);
        Files.Poll(Time.FrameCount);
        Lifecycle.RunStarts();
        pointer.Run();
        uiPointer.Run();
        RunPhysics();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.RunDue();
        Routines.ResumeAll();
        Animations.Run();
        Lifecycle.RunLateUpdates();
        Lifecycle.RunDestruction();
        Scenes.AdvanceAsync();
        Scenes.ApplyPending();
        Prefs.Save();
        Audio.Flush();
    }

    /// <summary>The cameras of the loaded scenes that draw, lowest depth first (equal depths in creation order). The list is reused by the next call.</summary>
    public IReadOnlyList<Camera> Cameras() => SortedCameras(camerasByDepth, topFirst: false);

    /// <summary>As <see cref="Cameras"/>, highest depth first (equal depths still in creation order), as hit tests walk them.</summary>
    public IReadOnlyList<Camera> CamerasTopFirst() => SortedCameras(camerasTopFirst, topFirst: true);

    /// <summary>
    /// The first drawing camera with <paramref name="tag"/>, in the active scene before the surviving one, or null;
    /// a walk over the cameras only, so a behaviour may ask every frame.
    /// </summary>
    public Camera? CameraWithTag(string tag)
    {
        Camera? survivor = null;
        foreach (var camera in cameras)
        {
            if (camera.IsVisible && camera.SceneObject.CompareTag(tag))
            {
                if (camera.SceneObject.Scene == Scenes.Active)
                {
                    return camera;
                }

                survivor ??= camera;
            }
        }

        return survivor;
    }

    public SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        var scene = parent?.SceneObject.Scene ?? Scenes.Active ?? throw new InvalidOperationException("No scene is loaded.");
        var clone = ObjectCloner.Clone(template);
        clone.PlaceInScene(scene);
        using (Lifecycle.Suspend())
        {
            if (parent is null)
            {
                scene.AddRoot(clone);
            }
            else
            {
                clone.Transform.SetParent(parent, keepWorld: false);
            }

            Lifecycle.RegisterHierarchy(clone);
        }

        return clone;
    }

    public void Destroy(SceneObject target) => Lifecycle.QueueDestroy(target);

    public void Destroy(Component target) => Lifecycle.QueueDestroy(target);

    /// <summary>The first active object with this name in the active scene, then in the surviving one.</summary>
    public SceneObject? Find(string name) =>
        LoadedScenes().SelectMany(s => s.AllObjects()).FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    public IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        LoadedScenes().SelectMany(s => s.Roots.ToArray()).SelectMany(r => r.GetComponentsInChildren<T>(includeInactive));

    public T? FindFirst<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    internal IEnumerable<Scene.Scene> LoadedScenes()
    {
        if (Scenes.Active is { } active)
        {
            yield return active;
        }

        yield return Scenes.Persistent;
    }

    /// <summary>Calls a behaviour's callback; an exception is logged and ends only that call.</summary>
    internal void Call(Behaviour behaviour, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception error)
        {
            LogCallback(behaviour, error);
        }
    }

    /// <summary>As <see cref="Call(Behaviour, Action{Behaviour})"/> with an argument, so that a static callback needs no closure.</summary>
    internal void Call<TArgument>(Behaviour behaviour, TArgument argument, Action<Behaviour, TArgument> call)
    {
        try
        {
            call(behaviour, argument);
        }
        catch (Exception error)
        {
            LogCallback(behaviour, error);
        }
    }

    private void LogCallback(Behaviour behaviour, Exception error) =>
        Log.Error($"{behaviour.GetType().Name} on '{behaviour.SceneObject.Name}': {error.GetType().Name}: {error.Message}\n{error.StackTrace}");

    /// <summary>Refills <paramref name="into"/> with the drawing cameras by depth; a stable insertion sort, as the few cameras need.</summary>
    private List<Camera> SortedCameras(List<Camera> into, bool topFirst)
    {
        into.Clear();
        foreach (var camera in cameras)
        {
            if (!camera.IsVisible)
            {
                continue;
            }

            var at = into.Count;
            while (at > 0 && (topFirst ? into[at - 1].Depth < camera.Depth : into[at - 1].Depth > camera.Depth))
            {
                at--;
            }

            into.Insert(at, camera);
        }

        return into;
    }

    internal void OnComponentRegistered(Component component)
    {
        switch (component)
        {
            case Renderer renderer:
                DrawList.Add(renderer);
                break;
            case Camera camera:
                cameras.Add(camera);
                break;
            case AudioSource source:
                Audio.Add(source);
                break;
            case IAnimated:
                Animations.Add((Behaviour)component);
                break;
            default:
                Physics.Add(component);
                break;
        }
    }

    internal void OnComponentDestroyed(Component component)
    {
        switch (component)
        {
            case Renderer:
                DrawList.NoteDestroyed();
                break;
            case Camera camera:
                cameras.Remove(camera);
                break;
            case AudioSource source:
                Audio.Remove(source);
                break;
            case IAnimated:
                Animations.Remove((Behaviour)component);
                break;
            default:
                Physics.Remove(component);
                break;
        }
    }

    private void RunPhysics()
    {
        Time.FixedAccumulator += Time.DeltaTime;
        while (Time.FixedAccumulator >= Time.FixedDeltaTime - 1e-6f)
        {
            Time.FixedAccumulator -= Time.FixedDeltaTime;
            Time.InFixedStep = true;
            Lifecycle.RunFixedUpdates();
            RunTriggerContacts();
            Time.InFixedStep = false;
        }
    }

    private void RunTriggerContacts()
    {
        Physics.CollectTriggerContacts(contacts);
        foreach (var (a, b) in contacts)
        {
            SendTrigger(a, b);
            SendTrigger(b, a);
        }

        contacts.Clear();
    }

    private void SendTrigger(BoxCollider2D receiver, BoxCollider2D other)
    {
        foreach (var behaviour in Lifecycle.TriggerReceivers.Snapshot())
        {
            if (behaviour.SceneObject == receiver.SceneObject && behaviour.Running)
            {
                Call(behaviour, other, static (b, with) => b.OnTriggerStay2D(with));
            }
        }
    }
}
