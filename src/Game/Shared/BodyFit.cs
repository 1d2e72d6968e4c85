/// <summary>
/// Keeps an animal's collider and canvas fitted to its body, which grows from a mouse to a dragon: checked once a
/// frame, changed only when the body object is replaced. Subclasses say whose body it is and size their collider.
/// </summary>
public abstract class BodyFit : Component
{
    /// <summary>Metres between the top of the body and the middle of its canvas.</summary>
    public const float CanvasLift = 0.5f;

    public Transform? canvas;

    private GameObject? fitted;

    protected abstract GameObject? Body { get; }

    protected abstract int Level { get; }

    protected abstract ModelTint Tint { get; }

    protected override void LateUpdate()
    {
        var body = Body;
        if (body == fitted) return;
        fitted = body;
        Fit(AnimalModels.SizeOf(Level, Tint));
    }

    /// <summary>Sizes everything for a body of this height and radius.</summary>
    public virtual void Fit(ModelSize size)
    {
        if (canvas != null) canvas.LocalPosition = new Vector3(0f, size.Height + CanvasLift, 0f);
    }
}
