using System.Numerics;

namespace Nestbound.Engine;

/// <summary>
/// A physics shape on a scene object. It takes part in queries and trigger events while it is enabled and its
/// object is active in the hierarchy; its layer is its object's layer. A trigger reports bodies entering and
/// leaving it without blocking them.
/// </summary>
public abstract class Collider : Component, ITransformListener
{
    // Physics world bookkeeping; the world owns these.
    internal WorldShape Shape;
    internal PhysicsWorld? World;
    internal bool Registered;
    internal bool Dirty;
    internal bool ShapeDirty;
    internal int HashedVersion;
    internal int Serial = -1;
    internal long OrderKey;
    internal int RegistryIndex = -1;
    internal int Stamp;
    internal CellRange Cells;
    internal bool Oversized;
    internal Collider? NextOnTransform;
    internal Rigidbody? Body;

    private protected Vector3 center;

    private protected Collider()
    {
    }

    /// <summary>The shape's centre relative to its object; a non-finite value is refused.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            if (!Mathf.IsFinite(value))
            {
                Log.Warning($"{GetType().Name} on '{Name}': non-finite Center refused.");
                return;
            }
            center = value;
            OnShapeChanged();
        }
    }

    /// <summary>A trigger blocks nothing and is left out of queries that ignore triggers.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body on this collider's object, if any.</summary>
    public Rigidbody? AttachedRigidbody => Body;

    protected override void Awake()
    {
        Serial = Scene.Physics.NextSerial();
        OrderKey = ((long)GameObject.Id << 32) | (uint)Serial;
        var body = GetComponent<Rigidbody>();
        if (body != null) Body = body;
    }

    protected override void OnEnable() => Scene.Physics.Register(this);

    protected override void OnDisable() => Scene.Physics.Unregister(this);

    /// <summary>The shape in world space from the current transform and settings.</summary>
    internal abstract WorldShape ComputeShape();

    internal void LayerChanged() => OnShapeChanged();

    /// <summary>Settings changed: the world re-computes the shape before its next query.</summary>
    private protected void OnShapeChanged()
    {
        if (!Registered || World == null) return;
        ShapeDirty = true;
        World.MarkDirty(this);
    }

    /// <summary>Sets a length of the shape unless <see cref="Refuse"/> turns it down.</summary>
    private protected void SetLength(ref float field, string setting, float value)
    {
        if (Refuse(setting, value)) return;
        field = value;
        OnShapeChanged();
    }

    private protected bool Refuse(string setting, float value)
    {
        if (float.IsFinite(value) && value >= 0f) return false;
        Log.Warning($"{GetType().Name} on '{Name}': {setting} {value} refused (must be finite and not negative).");
        return true;
    }

    void ITransformListener.TransformChanged()
    {
        for (var collider = this; collider != null; collider = collider.NextOnTransform)
        {
            collider.World?.MarkDirty(collider);
        }
    }
}
