/*
 * Builds a small animated body in its own scene and gives tests handles to its parts, animator and
 * event recorder. Build creates the objects in one batch and hands the finished root to the
 * private constructor, which looks the components up. Tests then change parameters and advance
 * time with Run or Step, and measure poses with FromRest.
 */
namespace Nestbound.Game.Tests.Animation;

/// <summary>A primitive body with the bodies' animator, built like a model template; parts may be left out.</summary>
internal sealed class BodyModel
{
    public const float Dt = 1f / 60f;

    private BodyModel(Scene scene, GameObject root)
    {
        Scene = scene;
        Root = root;
        Animator = root.GetComponent<Animator>()!;
        // Null when the body was built without a rig, unlike the animator and recorder, which
        // Build adds in every case.
        Rig = root.GetComponent<AnimatorRig>();
        Events = root.GetComponent<EventRecorder>()!;
    }

    public Scene Scene { get; }

    public GameObject Root { get; }

    public Animator Animator { get; }

    public AnimatorRig? Rig { get; }

    public EventRecorder Events { get; }

    public static BodyModel Build(bool wings = true, bool backLegs = true, bool rig = true, Log? log = null)
    {
        var scene = new Scene(5, log ?? Log.ForTests());
        GameObject root;
        // The animator is added before the rig and its parts, yet it must not report a missing
        // rig, so the whole body has to be assembled before the batch closes.
        using (scene.Batch())
        {
            root = scene.Create("fox model");
            BodyAnimation.AddTo(root);
            root.AddComponent<EventRecorder>();
            if (rig)
            {
                var r = root.AddComponent<AnimatorRig>();
                r.StrideLength = 0.8f;
                r.Body = Part(scene, root.Transform, "trunk", new Vector3(0f, 0.5f, 0f));
                // Head, tail and wings hang from the trunk, so their positions are relative to it:
                // the head rests at 0.5 + 0.2 = 0.7 m. Legs hang from the root and do not follow
                // the trunk's bobbing.
                r.Head = Part(scene, r.Body, "head", new Vector3(0f, 0.2f, 0.5f));
                r.Tail = Part(scene, r.Body, "tail", new Vector3(0f, 0.1f, -0.5f));
                r.FrontLeftLeg = Part(scene, root.Transform, "front left leg", new Vector3(-0.2f, 0.3f, 0.3f));
                r.FrontRightLeg = Part(scene, root.Transform, "front right leg", new Vector3(0.2f, 0.3f, 0.3f));
                if (backLegs)
                {
                    r.BackLeftLeg = Part(scene, root.Transform, "back left leg", new Vector3(-0.2f, 0.3f, -0.3f));
                    r.BackRightLeg = Part(scene, root.Transform, "back right leg", new Vector3(0.2f, 0.3f, -0.3f));
                }
                if (wings)
                {
                    r.LeftWing = Part(scene, r.Body, "left wing", new Vector3(-0.3f, 0.1f, 0f));
                    r.RightWing = Part(scene, r.Body, "right wing", new Vector3(0.3f, 0.1f, 0f));
                }
            }
        }
        return new BodyModel(scene, root);
    }

    public void Run(float seconds) => Scene.RunFor(seconds, Dt);

    public void Step() => Scene.Step(Dt);

    /// <summary>How far a part is from the pose it had when the model was built: metres and degrees.</summary>
    public (float Moved, float Turned) FromRest(Transform? part, Vector3 restPosition)
    {
        Assert.NotNull(part);
        float moved = Vector3.Distance(part!.LocalPosition, restPosition);
        // A quaternion and its negative are the same rotation, hence Abs; Min keeps rounding above
        // 1 from making Acos return NaN. A dot of 0.966 gives about 30 degrees. Turning is
        // measured from no rotation, so this suits parts built unrotated, as Part makes them.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(part.LocalRotation, Quaternion.Identity)));
        return (moved, 2f * MathF.Acos(dot) * Mathf.Rad2Deg);
    }

    private static Transform Part(Scene scene, Transform parent, string name, Vector3 at)
    {
        var part = scene.Create(name, parent);
        part.Transform.LocalPosition = at;
        return part.Transform;
    }
}
