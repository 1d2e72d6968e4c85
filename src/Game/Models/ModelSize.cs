/// <summary>
/// The space a model takes: <see cref="Height"/> from the ground to its highest point, <see cref="Radius"/> of
/// the upright capsule that covers its trunk. Owners size their controllers, canvases and discs from it.
/// </summary>
public readonly record struct ModelSize(float Height, float Radius)
{
    public ModelSize Scaled(float k) => new(Height * k, Radius * k);
}
