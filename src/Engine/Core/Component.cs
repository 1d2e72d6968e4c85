using System.Collections;
using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Base of every behaviour on a scene object. Lifecycle, in call order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, the first time the object is active in the hierarchy (at scene load, at
/// instantiation, or inside the SetActive(true) that activates it). At scene load every wake runs before any start.</item>
/// <item><see cref="OnEnable"/>: after the wake and on every later activation or enabling.</item>
/// <item><see cref="Start"/>: once, just before the component's first update.</item>
/// <item><see cref="Update"/>: every frame while active in the hierarchy and enabled.</item>
/// <item><see cref="LateUpdate"/>: every frame after all updates.</item>
/// <item><see cref="OnDisable"/>: on deactivation or disabling; routines of a deactivated object end for good.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which the object was destroyed (only if it woke).</item>
/// </list>
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;
    private List<Routine>? routines;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;
    internal bool StartQueued;
    // Where the component sits in the scene's update lists (-1: not there).
    internal int UpdateSlot = -1;
    internal int LateSlot = -1;

    public GameObject GameObject { get; private set; } = null!;

    // Kept beside the object: every frame thousands of components reach their transform.
    public Transform Transform { get; private set; } = null!;

    public Scene Scene => GameObject.Scene;

    public string Name => GameObject.Name;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The "still exists" test for components.</summary>
    public static bool Exists(Component? component) => component != null && !component.IsDestroyed;

    /// <summary>Whether the behaviour runs; toggling it calls <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject != null) Scene.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    protected SceneTime Time => Scene.Time;

    protected SceneRandom Random => Scene.Random;

    protected Log Log => Scene.Log;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a resumable routine; its first step runs now. Refused (null) on an inactive object.</summary>
    public Routine? StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine that is never stopped on its own (it still ends with its object, like any); no handle is
    /// given, so the engine reuses its bookkeeping. False, refused with a warning, on an inactive object.
    /// </summary>
    public bool RunRoutine(IEnumerator routine) => Scene.Routines.Run(this, routine);

    /// <summary>Stops a routine; a finished, stopped or absent one is ignored.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines == null) return;
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }

    /// <summary>Calls the parameterless operation of that name after a delay in scaled seconds.</summary>
    public void Invoke(string operation, float delaySeconds) => Scene.DelayedCalls.Schedule(this, operation, delaySeconds, 0f);

    public void InvokeRepeating(string operation, float delaySeconds, float repeatSeconds) =>
        Scene.DelayedCalls.Schedule(this, operation, delaySeconds, repeatSeconds);

    public void CancelInvoke(string operation) => Scene.DelayedCalls.Cancel(this, operation);

    public void CancelInvoke() => Scene.DelayedCalls.CancelAll(this);

    public bool IsInvoking(string operation) => Scene.DelayedCalls.IsPending(this, operation);

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        Scene.Instantiate(template, position, rotation);

    public GameObject Instantiate(Template template, Transform parent) => Scene.Instantiate(template, parent);

    public void Destroy(GameObject? obj) => Scene.Destroy(obj);

    public void Destroy(GameObject? obj, float delaySeconds) => Scene.Destroy(obj, delaySeconds);

    public void Destroy(Component? component) => Scene.Destroy(component);

    internal void Bind(GameObject owner)
    {
        GameObject = owner;
        Transform = owner.Transform;
    }

    internal void TrackRoutine(Routine routine) => (routines ??= new List<Routine>()).Add(routine);

    internal void UntrackRoutine(Routine routine) => routines?.Remove(routine);

    internal void EndRoutines()
    {
        if (routines == null || routines.Count == 0) return;
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Stop();
        routines.Clear();
    }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
}
