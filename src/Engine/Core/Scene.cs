using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Nestbound.Engine;

/// <summary>
/// Owns every object of one game world and runs its frames. Frame order: posted work, input, physics and
/// triggers, pending starts, updates, delayed calls that came due, routine resumes, late updates, cameras,
/// post-late systems (UI layout, audio), end-of-frame destruction; inside a phase the systems keep their
/// <see cref="SystemOrder"/>. Rendering reads the scene after <see cref="Step"/>.
/// </summary>
public sealed partial class Scene
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Late)> OverrideCache = new();

    private readonly List<GameObject> objects = new();
    private readonly UpdateList updaters = new(late: false);
    private readonly UpdateList lateUpdaters = new(late: true);
    private readonly List<Component> pendingStarts = new();
    private readonly List<Component> startSnapshot = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<Component> pendingComponentDestroy = new();
    private readonly List<(GameObject Target, float At)> timedDestroy = new();
    private readonly List<Component> pendingWakes = new();
    private readonly List<(int Order, IFrameSystem System)>[] systems = { new(), new(), new(), new() };
    private FramePhase runningPhase;
    private int runningIndex = -1;
    private int nextObjectId;
    // Destroyed objects and components leave the big lists in one sweep, not one by one, and only once enough
    // of them have gathered: a frame that destroys one effect must not walk every object of the scene.
    private int destroyedObjects;
    private int destroyedComponents;
    // Update loops walk the updater lists in place; a sweep while one runs waits for the end of the frame.
    private int updatesRunning;
    private int batchDepth;

    public Scene(int seed = 0, Log? log = null)
    {
        Log = log ?? new Log();
        Random = new SceneRandom(seed);
        Time = new SceneTime();
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCalls(this);
        Pool = new TemplatePool(this);
        Dispatcher = new MainThreadDispatcher(Log);
    }

    public Log Log { get; }

    public SceneRandom Random { get; }

    public SceneTime Time { get; }

    public RoutineRunner Routines { get; }

    public DelayedCalls DelayedCalls { get; }

    public MainThreadDispatcher Dispatcher { get; }

    /// <summary>Template instances kept for reuse (bodies, effects).</summary>
    public TemplatePool Pool { get; }

    /// <summary>Every object that exists (not yet destroyed), in creation order.</summary>
    public IReadOnlyList<GameObject> Objects
    {
        get
        {
            SweepObjects();
            return objects;
        }
    }

    /// <summary>True while a template or the scene itself is being built; wakes wait for the end of it.</summary>
    public bool IsBuilding => batchDepth > 0;

    /// <summary>Creates an empty, active object at the root or under a parent.</summary>
    public GameObject Create(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name);
        objects.Add(obj);
        obj.ActiveInHierarchy = true;
        if (parent != null) obj.Transform.SetParent(parent, false);
        return obj;
    }

    /// <summary>Builds many objects as one: every wake waits until the outermost batch ends.</summary>
    public BuildBatch Batch()
    {
        batchDepth++;
        return new BuildBatch(this);
    }

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        using var batch = Batch();
        var root = template.Build(this);
        root.Transform.SetPositionAndRotation(position, rotation);
        return root;
    }

    /// <summary>Builds the template under a parent, keeping the template's local pose.</summary>
    public GameObject Instantiate(Template template, Transform parent)
    {
        using var batch = Batch();
        var root = template.Build(this);
        root.Transform.SetParent(parent, false);
        return root;
    }

    /// <summary>
    /// Adds a system to a phase at its <see cref="SystemOrder"/> place. One that joins the running phase in
    /// front of the running system first runs in the next frame.
    /// </summary>
    public void RegisterSystem(FramePhase phase, int order, IFrameSystem system)
    {
        var list = systems[(int)phase];
        int at = list.Count;
        while (at > 0 && list[at - 1].Order > order) at--;
        list.Insert(at, (order, system));
        if (runningIndex >= 0 && phase == runningPhase && at <= runningIndex) runningIndex++;
    }

    /// <summary>The systems of a phase in the order they run.</summary>
    internal void GetSystems(FramePhase phase, List<IFrameSystem> results)
    {
        results.Clear();
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++) results.Add(list[i].System);
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.ActiveInHierarchy && !obj.DestroyPending && obj.Tag == tag) return obj;
        }
        return null;
    }

    public GameObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].ActiveInHierarchy && !objects[i].IsDestroyed && objects[i].Name == name) return objects[i];
        }
        return null;
    }

    /// <summary>The scene's single (first) component of a type, on an active object unless asked otherwise.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            var found = obj.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        var buffer = new List<T>();
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            obj.GetComponents(buffer);
            results.AddRange(buffer);
        }
    }

    public void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        pendingDestroy.Add(obj);
    }

    public void Destroy(GameObject? obj, float delaySeconds)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delaySeconds <= 0f || !float.IsFinite(delaySeconds))
        {
            Destroy(obj);
            return;
        }
        timedDestroy.Add((obj, Time.Time + delaySeconds));
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed || pendingComponentDestroy.Contains(component)) return;
        pendingComponentDestroy.Add(component);
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(float deltaSeconds)
    {
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Dispatcher);
        try
        {
            Dispatcher.Drain();
            Time.Advance(deltaSeconds);
            RunSystems(FramePhase.Input);
            RunSystems(FramePhase.Physics);
            RunPendingStarts();
            RunUpdates(updaters, late: false);
            DelayedCalls.RunDue();
            Routines.Resume();
            RunUpdates(lateUpdaters, late: true);
            RunSystems(FramePhase.Camera);
            RunSystems(FramePhase.PostLateUpdate);
            RunTimedDestroy();
            FlushDestroy();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Steps <paramref name="frames"/> frames of a fixed time step (tests).</summary>
    public void Run(int frames, float deltaSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(deltaSeconds);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed (tests).</summary>
    public void RunFor(float seconds, float deltaSeconds = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / deltaSeconds - 1e-4f);
        Run(frames, deltaSeconds);
    }

    internal int NextObjectId() => nextObjectId++;

    internal void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Wake in the order the components were added, skipping those whose object is now inactive.
        while (pendingWakes.Count > 0)
        {
            var wakes = pendingWakes.ToArray();
            pendingWakes.Clear();
            foreach (var component in wakes)
            {
                if (component.IsDestroyed || component.Awoken || !component.GameObject.ActiveInHierarchy) continue;
                Wake(component);
            }
        }
    }

    internal void OnComponentAdded(Component component)
    {
        var overrides = OverrideCache.GetOrAdd(component.GetType(), static type => (
            Overrides(type, "Update"), Overrides(type, "LateUpdate")));
        // A canvas above others makes them part of it: they are no longer root canvases.
        if (component is Canvas) component.Transform.BumpHierarchy();
        if (overrides.Update) updaters.Add(component);
        if (overrides.Late) lateUpdaters.Add(component);
        if (!component.GameObject.ActiveInHierarchy) return;
        if (batchDepth > 0) pendingWakes.Add(component);
        else Wake(component);
    }

    internal void OnEnabledChanged(Component component)
    {
        if (!component.Awoken || !component.GameObject.ActiveInHierarchy) return;
        if (component.Enabled) CallEnable(component);
        else CallDisable(component);
    }

    internal void OnParentChanged(GameObject obj) => RefreshActivation(obj);

    /// <summary>Brings the hierarchy flags of an object and its subtree up to date and runs the callbacks.</summary>
    internal void RefreshActivation(GameObject obj)
    {
        var parent = obj.Transform.Parent;
        bool now = obj.ActiveSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now == obj.ActiveInHierarchy) return;
        obj.ActiveInHierarchy = now;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            if (now)
            {
                if (batchDepth > 0 && !component.Awoken) pendingWakes.Add(component);
                else if (!component.Awoken) Wake(component);
                else if (component.Enabled) CallEnable(component);
            }
            else
            {
                component.EndRoutines();
                if (component.Awoken && component.Enabled) CallDisable(component);
            }
        }
        for (int i = 0; i < obj.Transform.ChildCount; i++) RefreshActivation(obj.Transform.GetChild(i).GameObject);
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    }

    private void Wake(Component component)
    {
        component.Awoken = true;
        Guard(component, Callback.Awake);
        if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy) return;
        if (component.Enabled) CallEnable(component);
    }

    private void CallEnable(Component component)
    {
        if (component.EnableCalled) return;
        component.EnableCalled = true;
        updaters.SetRunning(component, true);
        lateUpdaters.SetRunning(component, true);
        Guard(component, Callback.OnEnable);
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            pendingStarts.Add(component);
        }
    }

    private void CallDisable(Component component)
    {
        if (!component.EnableCalled) return;
        component.EnableCalled = false;
        updaters.SetRunning(component, false);
        lateUpdaters.SetRunning(component, false);
        Guard(component, Callback.OnDisable);
    }

    private void EnsureStarted(Component component)
    {
        if (component.Started) return;
        component.Started = true;
        Guard(component, Callback.Start);
    }

    private void RunPendingStarts()
    {
        if (pendingStarts.Count == 0) return;
        startSnapshot.Clear();
        startSnapshot.AddRange(pendingStarts);
        pendingStarts.Clear();
        for (int i = 0; i < startSnapshot.Count; i++)
        {
            var component = startSnapshot[i];
            component.StartQueued = false;
            if (component.IsDestroyed || component.Started) continue;
            if (!component.IsActiveAndEnabled)
            {
                // Deactivated again before its first frame: it starts on its next activation.
                continue;
            }
            EnsureStarted(component);
        }
        startSnapshot.Clear();
    }

    /// <summary>
    /// Runs the frame's updates or late updates in the order the components were added. Components added
    /// meanwhile are appended and wait for the next frame; nothing leaves the list while it is walked.
    /// </summary>
    private void RunUpdates(UpdateList list, bool late)
    {
        updatesRunning++;
        try
        {
            int count = list.Count;
            for (int i = 0; i < count; i++)
            {
                // Most of a big world is switched off: the list's own flags tell those apart untouched.
                if (!list.Runs(i)) continue;
                var component = list[i];
                if (!component.Awoken || !component.IsActiveAndEnabled) continue;
                if (!component.Started)
                {
                    EnsureStarted(component);
                    if (!component.IsActiveAndEnabled) continue;
                }
                try
                {
                    if (late) component.CallLateUpdate();
                    else component.CallUpdate();
                }
                catch (Exception e)
                {
                    Log.Error($"{component.GetType().Name}.{(late ? "LateUpdate" : "Update")} on '{component.Name}' failed: {e}");
                }
            }
        }
        finally
        {
            updatesRunning--;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        runningPhase = phase;
        for (runningIndex = 0; runningIndex < list.Count; runningIndex++)
        {
            var system = list[runningIndex].System;
            try
            {
                system.RunPhase(phase);
            }
            catch (Exception e)
            {
                Log.Error($"{system.GetType().Name} failed in {phase}: {e}");
            }
        }
        runningIndex = -1;
    }

    private enum Callback
    {
        Awake,
        OnEnable,
        Start,
        OnDisable,
        OnDestroy,
    }

    private void Guard(Component component, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: component.CallAwake(); break;
                case Callback.OnEnable: component.CallOnEnable(); break;
                case Callback.Start: component.CallStart(); break;
                case Callback.OnDisable: component.CallOnDisable(); break;
                case Callback.OnDestroy: component.CallOnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"{component.GetType().Name}.{callback} on '{component.Name}' failed: {e}");
        }
    }

    private void RunTimedDestroy()
    {
        Pool.RunTimed();
        for (int i = timedDestroy.Count - 1; i >= 0; i--)
        {
            if (timedDestroy[i].At > Time.Time) continue;
            Destroy(timedDestroy[i].Target);
            timedDestroy.RemoveAt(i);
        }
    }

    private void FlushDestroy()
    {
        Pool.Flush();
        while (pendingComponentDestroy.Count > 0)
        {
            var component = pendingComponentDestroy[^1];
            pendingComponentDestroy.RemoveAt(pendingComponentDestroy.Count - 1);
            DestroyComponentNow(component, detach: true);
        }
        while (pendingDestroy.Count > 0)
        {
            var obj = pendingDestroy[^1];
            pendingDestroy.RemoveAt(pendingDestroy.Count - 1);
            if (obj.IsDestroyed) continue;
            if (obj.ActiveSelf) obj.SetActive(false);
            DestroyTree(obj);
            obj.Transform.DetachForDestroy();
        }
        // Every walk of these lists skips destroyed entries, so they may linger until a quarter of a list is dead.
        if (destroyedObjects > 0 && destroyedObjects * 4 >= objects.Count) SweepObjects();
        if (destroyedComponents > 0 && destroyedComponents * 4 >= updaters.Count + lateUpdaters.Count) SweepComponents();
    }

    private void SweepObjects()
    {
        if (destroyedObjects == 0) return;
        destroyedObjects = 0;
        objects.RemoveAll(static o => o.IsDestroyed);
    }

    private void SweepComponents()
    {
        if (destroyedComponents == 0 || updatesRunning > 0) return;
        destroyedComponents = 0;
        updaters.Sweep();
        lateUpdaters.Sweep();
    }

    private void DestroyTree(GameObject obj)
    {
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--) DestroyTree(obj.Transform.GetChild(i).GameObject);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) DestroyComponentNow(components[i], detach: false);
        obj.IsDestroyed = true;
        obj.DestroyPending = true;
        destroyedObjects++;
    }

    private void DestroyComponentNow(Component component, bool detach)
    {
        if (component.IsDestroyed) return;
        component.EndRoutines();
        if (component.Awoken && component.EnableCalled) CallDisable(component);
        if (component.Awoken) Guard(component, Callback.OnDestroy);
        component.IsDestroyed = true;
        if (component is Canvas) component.Transform.BumpHierarchy();
        DelayedCalls.Forget(component);
        destroyedComponents++;
        if (detach) component.GameObject.RemoveComponent(component);
    }
}

/// <summary>Ends a <see cref="Scene.Batch"/> when disposed.</summary>
public readonly struct BuildBatch : IDisposable
{
    private readonly Scene scene;

    internal BuildBatch(Scene scene) => this.scene = scene;

    public void Dispose() => scene.EndBatch();
}
