/*
 * Builds a small scene holding one animated puppet and gives the animation tests short ways to
 * advance it and read its pose. Build makes the objects, and the private constructor then looks
 * the components up once. Run and Step share one frame length, so 0.1 s means six frames.
 */
namespace Nestbound.Engine.Tests.Animation;

/// <summary>A puppet of two parts with an animator playing <see cref="PuppetController"/>.</summary>
internal sealed class Puppet
{
    public const float Dt = 1f / 60f;
    public static readonly Vector3 TrunkRest = new(0f, 1f, 0f);
    public static readonly Vector3 ArmRest = new(0.3f, 0.5f, 0f);

    private Puppet(Scene scene, GameObject root)
    {
        Scene = scene;
        Root = root;
        Animator = root.GetComponent<Animator>()!;
        Rig = root.GetComponent<PuppetRig>();
        Events = root.GetComponent<PuppetEvents>()!;
    }

    public Scene Scene { get; }

    public GameObject Root { get; }

    public Animator Animator { get; }

    public PuppetRig? Rig { get; }

    public PuppetEvents Events { get; }

    public static Puppet Build(AnimatorController? controller = null, bool rig = true, bool giveController = true, Log? log = null)
    {
        var scene = new Scene(5, log ?? Log.ForTests());
        GameObject root;
        // The animator is added before its rig exists. The batch lets it be judged complete, and a
        // missing rig is already reported when Build returns.
        using (scene.Batch())
        {
            root = scene.Create("puppet");
            var animator = root.AddComponent<Animator>();
            if (giveController) animator.Controller = controller ?? PuppetController.Build();
            root.AddComponent<PuppetEvents>();
            if (rig)
            {
                var r = root.AddComponent<PuppetRig>();
                r.TrunkPart = scene.Create("trunk", root.Transform).Transform;
                r.TrunkPart.LocalPosition = TrunkRest;
                // The arm is the trunk's child, so ArmRest is relative to the trunk.
                r.ArmPart = scene.Create("arm", r.TrunkPart).Transform;
                r.ArmPart.LocalPosition = ArmRest;
            }
        }
        return new Puppet(scene, root);
    }

    public void Run(float seconds) => Scene.RunFor(seconds, Dt);

    public void Step() => Scene.Step(Dt);

    /// <summary>
    /// Needs a puppet built with a rig; without one this throws.
    /// </summary>
    public float TrunkLift => Rig!.TrunkPart!.LocalPosition.Y - TrunkRest.Y;

    public float TrunkBow => Mathf.DeltaAngle(0f, Rig!.TrunkPart!.LocalEulerAngles.X);
}
