/*
 * Builds a scene of forty moving, animated, labelled bodies watched by a turning camera and
 * demands that stepping it allocates nothing. Walker and Looker write their transforms on each
 * update, so poses and camera-facing labels have fresh input to work on instead of standing still.
 * The scene first runs for 120 frames to get one-time work out of the way, and only then are runs
 * of 60 frames measured.
 */
namespace Nestbound.Engine.Tests.Core;

public sealed class SteadyFrameAllocationTests
{
    /// <summary>Walks its object round a circle and turns it to face the way it walks.</summary>
    private sealed class Walker : Component
    {
        public float Phase;

        protected override void Update()
        {
            Phase += Time.DeltaTime;
            // A circle of radius 8 about (0, 0, 20): Phase 0 gives (0, 0, 28), and a quarter turn
            // gives (8, 0, 20).
            var at = new Vector3(MathF.Sin(Phase) * 8f, 0f, 20f + MathF.Cos(Phase) * 8f);
            Transform.SetPositionAndRotation(at, Mathf.Euler(0f, Phase * Mathf.Rad2Deg, 0f));
        }
    }

    /// <summary>Turns the camera a little every frame, as a player looking around does.</summary>
    private sealed class Looker : Component
    {
        protected override void Update() => Transform.EulerAngles = new Vector3(5f, 40f * MathF.Sin(Time.Time), 0f);
    }

    [Fact]
    public void A_crowd_of_walking_animated_bodies_with_labels_steps_without_allocating()
    {
        var scene = new Scene(1, Log.ForTests());
        var eye = scene.Create("Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>();
        eye.AddComponent<Looker>();
        for (int i = 0; i < 40; i++)
        {
            var root = scene.Create("walker" + i);
            // Different starting phases spread the bodies round the circle, so they don't all
            // stand in one spot.
            root.AddComponent<Walker>().Phase = i * 0.7f;
            var animator = root.AddComponent<Animator>();
            animator.Controller = Animation.PuppetController.Build();
            var rig = root.AddComponent<Animation.PuppetRig>();
            rig.TrunkPart = scene.Create("trunk", root.Transform).Transform;
            rig.ArmPart = scene.Create("arm", rig.TrunkPart).Transform;
            MeshRenderer.Add(rig.ArmPart.GameObject, PrimitiveShape.Cube, Color.White);
            // The pace cycles through 1, 2 and 3 from body to body.
            animator.SetFloat("Pace", 1f + i % 3);
            var label = scene.CreateWorldCanvas("label", new Vector2(100f, 20f), 0.01f, root.Transform);
            label.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
            label.FacesCamera = true;
            var text = scene.CreateUI<Text>("name", label);
            text.Value = "walker";
            text.RaycastTarget = false;
        }
        scene.Run(120);

        // Measured runs carry on in the same warmed scene; a new scene here would count its own
        // building.
        long perRun = Nestbound.Tests.Support.Allocations.Fewest(() => scene.Run(60));
        Assert.Equal(0, perRun);
    }
}
