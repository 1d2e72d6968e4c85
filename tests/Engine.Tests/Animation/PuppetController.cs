namespace Nestbound.Engine.Tests.Animation;

/// <summary>
/// A small definition of the tests' own: standing blends a rest sway into a stride that follows "Pace"; "Lit"
/// glows ("Dim" too: a dim glow); "Bowing" bows over and over; the "Ring" trigger flashes once. The stride
/// raises "OnStep" halfway through each cycle with its weight, the bow "OnBow" halfway.
/// </summary>
internal static class PuppetController
{
    public static readonly AnimationClip Rest = new("Rest", 2f, loops: true, (p, t, w, a) => p.Move(PuppetRig.Arm, 0f, 0.1f * MathF.Sin(t * 2f * MathF.PI) * w, 0f));
    public static readonly AnimationClip Stride = new("Stride", 1f, loops: true, (p, t, w, a) => p.Turn(PuppetRig.Arm, 30f * MathF.Sin(t * 2f * MathF.PI) * w, 0f, 0f));
    public static readonly AnimationClip Bow = new("Bow", 0.5f, loops: false, (p, t, w, a) => p.Turn(PuppetRig.Trunk, 40f * t * w, 0f, 0f));
    public static readonly AnimationClip Glow = new("Glow", 1f, loops: true, (p, t, w, a) => p.Move(PuppetRig.Trunk, 0f, 0.5f * w, 0f));
    public static readonly AnimationClip DimGlow = new("DimGlow", 1f, loops: true, (p, t, w, a) => p.Move(PuppetRig.Trunk, 0f, 0.2f * w, 0f));
    public static readonly AnimationClip Flash = new("Flash", 0.4f, loops: false, (p, t, w, a) => p.Move(PuppetRig.Trunk, 1f * w, 0f, 0f));

    public static AnimatorController Build() => new AnimatorController(typeof(PuppetRig), new[] { "Trunk", "Arm" })
        .AddFloat("Pace")
        .AddBool("Lit")
        .AddBool("Dim")
        .AddBool("Bowing")
        .AddTrigger("Ring")
        .AddState("Stand", false,
            new AnimatorMotion(Rest, a => 1f - Mathf.Clamp01(a.GetFloat("Pace"))),
            new AnimatorMotion(Stride, a => Mathf.Clamp01(a.GetFloat("Pace")), a => a.GetFloat("Pace")))
        .AddState("Bow", Bow, oneShot: true)
        .AddState("Glow", Glow)
        .AddState("DimGlow", DimGlow)
        .AddState("Flash", Flash, oneShot: true)
        .AddTransition("Ring", "Flash")
        .AddRule("DimGlow", "Lit", "Dim")
        .AddRule("Glow", "Lit")
        .AddRule("Bow", "Bowing")
        .AddEvent("Stride", 0.5f, "OnStep", Animator.ClipWeight)
        .AddEvent("Bow", 0.5f, "OnBow");
}
