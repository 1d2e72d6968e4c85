using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Keeps released template instances switched off and hands them out again, so bodies and effects that come
/// and go all game long do not build a fresh object tree (and its garbage) each time. A reused instance is
/// put back as it was built: every object's local pose and switch, every renderer's colour and glow, every
/// animator at its first state; components with more state implement <see cref="IReusable"/>. An instance
/// whose tree was changed since it was built is destroyed on release instead of kept.
/// </summary>
public sealed class TemplatePool
{
    private readonly Scene scene;
    private readonly Dictionary<Template, Stack<PooledInstance>> parked = new();
    private readonly List<GameObject> releasing = new();
    private readonly List<(GameObject Target, float At)> timed = new();
    private readonly List<IReusable> reusables = new();
    private GameObject? shelf;

    internal TemplatePool(Scene scene) => this.scene = scene;

    /// <summary>Instances waiting to be taken again.</summary>
    public int ParkedCount
    {
        get
        {
            int count = 0;
            foreach (var stack in parked.Values) count += stack.Count;
            return count;
        }
    }

    /// <summary>An instance under <paramref name="parent"/> with the template's local pose, as <see cref="Scene.Instantiate(Template, Transform)"/>.</summary>
    public GameObject Take(Template template, Transform parent)
    {
        var instance = TakeParked(template);
        if (instance == null) return Record(template, scene.Instantiate(template, parent));
        var root = instance.Root;
        root.Transform.SetParent(parent, false);
        Reused(root);
        return root;
    }

    /// <summary>An instance at the root at a position and rotation, as <see cref="Scene.Instantiate(Template, Vector3, Quaternion)"/>.</summary>
    public GameObject Take(Template template, Vector3 position, Quaternion rotation)
    {
        var instance = TakeParked(template);
        if (instance == null) return Record(template, scene.Instantiate(template, position, rotation));
        var root = instance.Root;
        root.Transform.SetParent(null, false);
        root.Transform.SetPositionAndRotation(position, rotation);
        Reused(root);
        return root;
    }

    /// <summary>
    /// Gives an instance back at the end of the frame, the moment a destroy would remove it; one this pool did
    /// not hand out is destroyed.
    /// </summary>
    public void Release(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyPending || obj.ReleasePending) return;
        obj.ReleasePending = true;
        releasing.Add(obj);
    }

    /// <summary>Gives an instance back after <paramref name="delaySeconds"/> of scaled time, as a timed destroy would.</summary>
    public void Release(GameObject? obj, float delaySeconds)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delaySeconds <= 0f || !float.IsFinite(delaySeconds))
        {
            Release(obj);
            return;
        }
        timed.Add((obj, scene.Time.Time + delaySeconds));
    }

    /// <summary>Releases those whose time came; the scene calls it where it runs timed destroys.</summary>
    internal void RunTimed()
    {
        for (int i = timed.Count - 1; i >= 0; i--)
        {
            if (timed[i].At > scene.Time.Time) continue;
            Release(timed[i].Target);
            timed.RemoveAt(i);
        }
    }

    /// <summary>Parks this frame's releases; the scene calls it at the end of the frame, before destroying.</summary>
    internal void Flush()
    {
        for (int i = 0; i < releasing.Count; i++)
        {
            var obj = releasing[i];
            obj.ReleasePending = false;
            if (obj.IsDestroyed || obj.DestroyPending) continue;
            var instance = obj.Pooled;
            if (instance == null || !instance.StillAsBuilt())
            {
                scene.Destroy(obj);
                continue;
            }
            obj.Transform.SetParent(Shelf().Transform, false);
            instance.Restore();
            if (!parked.TryGetValue(instance.Template, out var stack)) parked[instance.Template] = stack = new Stack<PooledInstance>();
            stack.Push(instance);
        }
        releasing.Clear();
    }

    private PooledInstance? TakeParked(Template template)
    {
        if (!parked.TryGetValue(template, out var stack)) return null;
        while (stack.Count > 0)
        {
            var instance = stack.Pop();
            if (!instance.Root.IsDestroyed) return instance;
        }
        return null;
    }

    private static GameObject Record(Template template, GameObject root)
    {
        root.Pooled = new PooledInstance(template, root);
        return root;
    }

    private void Reused(GameObject root)
    {
        root.GetComponentsInChildren(reusables, includeInactive: true);
        for (int i = 0; i < reusables.Count; i++)
        {
            try
            {
                reusables[i].Reuse();
            }
            catch (Exception e)
            {
                scene.Log.Error($"{reusables[i].GetType().Name}.Reuse on '{root.Name}' failed: {e}");
            }
        }
        reusables.Clear();
    }

    // Parked instances wait under one switched-off object, out of every query and draw.
    private GameObject Shelf()
    {
        if (shelf != null && !shelf.IsDestroyed) return shelf;
        shelf = scene.Create("Template pool");
        shelf.SetActive(false);
        return shelf;
    }
}

/// <summary>One pooled instance: its template and the state it was built in, to put back on release.</summary>
internal sealed class PooledInstance
{
    private readonly Transform[] nodes;
    private readonly Vector3[] positions;
    private readonly Transform.RotationState[] rotations;
    private readonly Vector3[] scales;
    private readonly bool[] active;
    private readonly MeshRenderer[] renderers;
    private readonly Color[] colors;
    private readonly Color[] glows;
    private readonly Animator[] animators;

    public PooledInstance(Template template, GameObject root)
    {
        Template = template;
        Root = root;
        var list = new List<Transform>();
        Collect(root.Transform, list);
        nodes = list.ToArray();
        positions = new Vector3[nodes.Length];
        rotations = new Transform.RotationState[nodes.Length];
        scales = new Vector3[nodes.Length];
        active = new bool[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            positions[i] = nodes[i].LocalPosition;
            rotations[i] = nodes[i].SaveRotation();
            scales[i] = nodes[i].LocalScale;
            active[i] = nodes[i].GameObject.ActiveSelf;
        }
        renderers = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray();
        colors = new Color[renderers.Length];
        glows = new Color[renderers.Length];
        for (int i = 0; i < renderers.Length; i++)
        {
            colors[i] = renderers[i].Material.Color;
            glows[i] = renderers[i].Material.Emission;
        }
        animators = root.GetComponentsInChildren<Animator>(includeInactive: true).ToArray();
    }

    public Template Template { get; }

    public GameObject Root { get; }

    /// <summary>Whether the tree still has exactly the objects and renderers it was built with.</summary>
    public bool StillAsBuilt()
    {
        int at = 0;
        if (!Same(Root.Transform, ref at) || at != nodes.Length) return false;
        for (int i = 0; i < renderers.Length; i++)
        {
            if (renderers[i].IsDestroyed) return false;
        }
        for (int i = 0; i < animators.Length; i++)
        {
            if (animators[i].IsDestroyed) return false;
        }
        return true;
    }

    /// <summary>Puts poses, switches, colours and animators back as built; called while the instance is parked.</summary>
    public void Restore()
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            var t = nodes[i];
            t.LocalPosition = positions[i];
            t.RestoreRotation(rotations[i]);
            t.LocalScale = scales[i];
            t.GameObject.SetActive(active[i]);
        }
        for (int i = 0; i < renderers.Length; i++)
        {
            renderers[i].Material.Color = colors[i];
            renderers[i].Material.Emission = glows[i];
        }
        for (int i = 0; i < animators.Length; i++) animators[i].Rewind();
    }

    private static void Collect(Transform t, List<Transform> list)
    {
        list.Add(t);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), list);
    }

    private bool Same(Transform t, ref int at)
    {
        if (at >= nodes.Length || nodes[at] != t || t.GameObject.IsDestroyed || t.GameObject.DestroyPending) return false;
        at++;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (!Same(t.GetChild(i), ref at)) return false;
        }
        return true;
    }
}
