// Stub: the models are built on their own branch; only the member the controls call is here.
public static class EffectModels
{
    public static Template PointerArrow { get; } = new("pointer arrow", scene => scene.Create("pointer arrow"));
}
