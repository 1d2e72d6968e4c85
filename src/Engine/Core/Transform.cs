using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. Left-handed and Y-up:
/// +X right, +Y up, +Z forward; Euler angles are degrees applied Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    // The Euler angles the local rotation was last given as, so reading them back keeps the caller's own
    // angles: a quaternion cannot tell (100, 0, 0) from (80, 180, 180).
    private Vector3 localEulerAngles;
    private bool hasLocalEulerAngles;
    private Vector3 localScale = Vector3.One;
    // World pose cached until this transform or an ancestor changes; Touch clears the flags down the tree.
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private bool worldMatrixValid;
    private bool worldRotationValid;
    // Set when this transform and every one below it have changed since anyone last looked: poses invalid,
    // versions bumped unread, listeners told. A change then has nothing left to tell this subtree, so a body
    // that moves every frame does not walk its whole tree of parts while nobody reads them. Whatever reads a
    // version or works out a pose clears it here and above (<see cref="Observed"/>).
    private bool changedUnseen;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>
    /// Bumped on every change of this transform or an ancestor's; lets caches skip clean objects. A write of
    /// the value already held is no change.
    /// </summary>
    public int Version
    {
        get
        {
            if (changedUnseen) Observed();
            return version;
        }
    }

    private int version;

    /// <summary>
    /// Bumped when this transform or an ancestor changes parent, or a canvas is added to or removed from an
    /// ancestor: what depends on the chain of ancestors (is a canvas the root one) is kept until then.
    /// </summary>
    internal int HierarchyVersion { get; private set; }

    /// <summary>Told of every change, so physics re-hashes only the colliders that moved.</summary>
    internal ITransformListener? Listener { get; set; }

    // The enabled renderers on this transform, whose drawing caches every change clears.
    private MeshRenderer? renderers;

    // The registered canvases on this transform, which the canvas order measures again after every change.
    private Canvas? canvases;

    public Transform GetChild(int index) => children[index];

    public Transform Root => Parent == null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (!Mathf.IsFinite(value))
            {
                GameObject.Scene.Log.Warning($"Non-finite position refused on '{GameObject.Name}'.");
                return;
            }
            // A write that changes nothing keeps the cached poses of this whole subtree.
            if (value == localPosition) return;
            localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (!float.IsFinite(value.X + value.Y + value.Z + value.W) || value.LengthSquared() < 1e-12f)
            {
                GameObject.Scene.Log.Warning($"Invalid rotation refused on '{GameObject.Name}'.");
                return;
            }
            hasLocalEulerAngles = false;
            // The held rotation written back (the usual no-op) need not survive normalising bit for bit.
            if (value == localRotation) return;
            var normalized = Quaternion.Normalize(value);
            if (normalized == localRotation) return;
            localRotation = normalized;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (!Mathf.IsFinite(value))
            {
                GameObject.Scene.Log.Warning($"Non-finite scale refused on '{GameObject.Name}'.");
                return;
            }
            if (value == localScale) return;
            localScale = value;
            Touch();
        }
    }

    /// <summary>
    /// Euler degrees in [0, 360). Angles set here read back as given (wrapped), until the rotation is set
    /// another way; otherwise they are worked out from the rotation.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => hasLocalEulerAngles ? localEulerAngles : Mathf.ToEuler(localRotation);
        set
        {
            LocalRotation = Mathf.Euler(value);
            if (!Mathf.IsFinite(value)) return;
            localEulerAngles = new Vector3(Wrap360(value.X), Wrap360(value.Y), Wrap360(value.Z));
            hasLocalEulerAngles = true;
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorldMatrix);
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.LocalToWorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent == null) return localRotation;
            if (!worldRotationValid)
            {
                worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
                worldRotationValid = true;
                if (changedUnseen) Observed();
            }
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World Euler degrees; at the root these are the local ones, kept as given.</summary>
    public Vector3 EulerAngles
    {
        get => Parent == null ? LocalEulerAngles : Mathf.ToEuler(Rotation);
        set
        {
            if (Parent == null) LocalEulerAngles = value;
            else Rotation = Mathf.Euler(value);
        }
    }

    /// <summary>World scale, ignoring shear (product of the local scales).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Mathf.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Row-vector matrix (System.Numerics order): scale, then rotation, then translation, then the parent's.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldMatrixValid) return worldMatrix;
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                        Matrix4x4.CreateTranslation(localPosition);
            worldMatrix = Parent == null ? local : local * Parent.LocalToWorldMatrix;
            worldMatrixValid = true;
            if (changedUnseen) Observed();
            return worldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Places and turns in world space as one change, so the subtree below is invalidated once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var local = position;
        var turn = rotation;
        if (Parent != null)
        {
            Matrix4x4.Invert(Parent.LocalToWorldMatrix, out var inverse);
            local = Vector3.Transform(position, inverse);
            turn = Quaternion.Inverse(Parent.Rotation) * rotation;
        }
        bool changed = false;
        if (!Mathf.IsFinite(local))
        {
            GameObject.Scene.Log.Warning($"Non-finite position refused on '{GameObject.Name}'.");
        }
        else if (local != localPosition)
        {
            localPosition = local;
            changed = true;
        }
        if (!float.IsFinite(turn.X + turn.Y + turn.Z + turn.W) || turn.LengthSquared() < 1e-12f)
        {
            GameObject.Scene.Log.Warning($"Invalid rotation refused on '{GameObject.Name}'.");
        }
        else
        {
            hasLocalEulerAngles = false;
            var normalized = turn == localRotation ? turn : Quaternion.Normalize(turn);
            if (normalized != localRotation)
            {
                localRotation = normalized;
                changed = true;
            }
        }
        if (changed) Touch();
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns by Euler degrees in local space.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Mathf.Euler(eulerDegrees);

    /// <summary>Turns +Z toward a world point; a point at this position leaves the rotation as it is.</summary>
    public void LookAt(Vector3 worldTarget)
    {
        var direction = worldTarget - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Mathf.LookRotation(direction);
    }

    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name) return child;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>Moves under a new parent (null: the scene root), keeping the world pose when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent) return;
        if (newParent != null && newParent.IsChildOf(this))
        {
            GameObject.Scene.Log.Warning($"'{GameObject.Name}' cannot become a child of its own descendant.");
            return;
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = newParent;
        worldMatrixValid = false;
        worldRotationValid = false;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        Touch();
        BumpHierarchy();
        GameObject.Scene.OnParentChanged(GameObject);
    }

    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>The local rotation with the Euler angles it was given, if any, to put back later as it was.</summary>
    internal RotationState SaveRotation() => new(localRotation, localEulerAngles, hasLocalEulerAngles);

    internal void RestoreRotation(RotationState state)
    {
        LocalRotation = state.Rotation;
        localEulerAngles = state.Euler;
        hasLocalEulerAngles = state.HasEuler;
    }

    internal readonly record struct RotationState(Quaternion Rotation, Vector3 Euler, bool HasEuler);

    /// <summary>Marks this subtree's chains of ancestors as changed.</summary>
    internal void BumpHierarchy()
    {
        HierarchyVersion++;
        for (int i = 0; i < children.Count; i++) children[i].BumpHierarchy();
    }

    internal void DetachForDestroy()
    {
        BumpHierarchy();
        Parent?.children.Remove(this);
        Parent = null;
        worldMatrixValid = false;
        worldRotationValid = false;
    }

    private static float Wrap360(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f) wrapped += 360f;
        return wrapped >= 360f ? 0f : wrapped;
    }

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    private void Touch()
    {
        if (changedUnseen) return;
        version++;
        worldMatrixValid = false;
        worldRotationValid = false;
        Listener?.TransformChanged();
        for (var r = renderers; r != null; r = r.NextOnTransform) r.Moved();
        for (var c = canvases; c != null; c = c.NextOnTransform) c.Moved();
        for (int i = 0; i < children.Count; i++) children[i].Touch();
        changedUnseen = true;
    }

    internal void AddRenderer(MeshRenderer renderer) => TransformLinks.Add(ref renderers, renderer);

    internal void RemoveRenderer(MeshRenderer renderer) => TransformLinks.Remove(ref renderers, renderer);

    internal void AddCanvas(Canvas canvas) => TransformLinks.Add(ref canvases, canvas);

    internal void RemoveCanvas(Canvas canvas) => TransformLinks.Remove(ref canvases, canvas);

    // Someone looked here: this transform, and so every ancestor, no longer has a whole subtree unseen.
    private void Observed()
    {
        for (var t = this; t != null && t.changedUnseen; t = t.Parent) t.changedUnseen = false;
    }
}
