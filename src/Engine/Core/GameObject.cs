using System.Reflection;

namespace Nestbound.Engine;

/// <summary>
/// A scene object: name, tag, layer, its own active flag, a transform with parent and children, and components.
/// It is active in the hierarchy when it and all its parents are active.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private int layer;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        Id = scene.NextObjectId();
    }

    public Scene Scene { get; }

    public Transform Transform { get; }

    /// <summary>Creation order within the scene; physics results are sorted by it.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer 0 to 31; other values are refused with a warning.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
            {
                Scene.Log.Warning($"Layer {value} is outside 0..31 on '{Name}'; kept {layer}.");
                return;
            }
            if (layer == value) return;
            layer = value;
            // The physics grid files colliders by layer: those on this object are filed again.
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider collider) collider.LayerChanged();
            }
        }
    }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once the end-of-frame destruction has removed the object.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    /// <summary>The pooled instance this object is the root of, when a <see cref="TemplatePool"/> made it.</summary>
    internal PooledInstance? Pooled { get; set; }

    /// <summary>Released to its pool this frame; parked at the end of it.</summary>
    internal bool ReleasePending { get; set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The "still exists" test: a reference that is null or destroyed does not exist.</summary>
    public static bool Exists(GameObject? obj) => obj != null && !obj.IsDestroyed;

    public void SetActive(bool value)
    {
        if (IsDestroyed || ActiveSelf == value) return;
        ActiveSelf = value;
        Scene.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds an already constructed component (one with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed) results.Add(match);
        }
    }

    /// <summary>This object's component or the first one found depth-first among its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls the operation of that name (with no argument, or with <paramref name="argument"/>) on every component.</summary>
    public void SendMessage(string operation, object? argument = null) => Deliver(operation, argument, reusedFloatBox: false);

    /// <summary>Sends a float argument without boxing it anew for each message.</summary>
    internal void SendMessage(string operation, float argument)
    {
        var box = MessageArguments.RentFloat(argument);
        try
        {
            Deliver(operation, box, reusedFloatBox: true);
        }
        finally
        {
            MessageArguments.ReturnFloat(box);
        }
    }

    private void Deliver(string operation, object? argument, bool reusedFloatBox)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var found = MessageTable.Find(component.GetType(), operation, argument);
            if (found == null) continue;
            var method = found.Value.Method;
            try
            {
                if (found.Value.ParameterType == null)
                {
                    method.Invoke(component, null);
                }
                else
                {
                    // One argument array reused per nesting depth: messages are sent every frame (mouse look).
                    var args = MessageArguments.Rent(argument);
                    // A reused float box must not reach a receiver that could keep the box itself.
                    if (reusedFloatBox && found.Value.ParameterType != typeof(float)) args[0] = (float)argument!;
                    try
                    {
                        method.Invoke(component, args);
                    }
                    finally
                    {
                        MessageArguments.Return(args);
                    }
                }
            }
            catch (TargetInvocationException e)
            {
                Scene.Log.Error($"{component.GetType().Name}.{operation} on '{Name}' failed: {e.InnerException}");
            }
        }
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => components.Remove(component);

    private void Attach(Component component)
    {
        if (IsDestroyed)
        {
            Scene.Log.Warning($"Cannot add {component.GetType().Name} to destroyed '{Name}'.");
            return;
        }
        component.Bind(this);
        components.Add(component);
        Scene.OnComponentAdded(component);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed) results.Add(match);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.CollectInChildren(results, includeInactive);
        }
    }
}
