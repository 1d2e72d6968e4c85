/*
 * Checks where FollowCamera puts its camera: at full distance, in front of an obstacle, while
 * easing back out, and beside a wall that blocks the shoulder offset. Rig builds a target with a
 * wall behind it and runs one step, so a test starts with the camera already placed. Tests then
 * change the wall, the target or the offset, and either step the scene or call Apply directly
 * before reading the result.
 */
namespace Nestbound.Engine.Tests.Rendering;

public sealed class FollowCameraTests
{
    private const float Dt = 1f / 60f;

    private sealed class Rig
    {
        /// <summary>
        /// The mask decides whether the wall counts: 0 names no layer, so the camera ignores it.
        /// </summary>
        public Rig(int collideWith)
        {
            Scene = new Scene(1, Log.ForTests());
            var wall = Scene.Create("Wall");
            wall.Transform.Position = new Vector3(0f, 1f, -3f);
            Wall = wall.AddComponent<BoxCollider>();
            // The wall is centred at z = -3 and 0.5 deep, so its near face is at -2.75, between
            // the target and the camera's full distance of 6. Its width reaches x = -5 to 5.
            Wall.Size = new Vector3(10f, 4f, 0.5f);
            Target = Scene.Create("Target").Transform;
            Target.Position = new Vector3(0f, 1f, 0f);
            Camera = Scene.Create("Camera").AddComponent<Camera>();
            Follow = Scene.Create("Follow").AddComponent<FollowCamera>();
            Follow.Target = Target;
            Follow.Camera = Camera;
            Follow.ShoulderOffset = Vector3.Zero;
            Follow.CameraDistance = 6f;
            Follow.CollideWith = collideWith;
            // Target, camera and mask must be set before this step, as it places the camera for
            // the first time.
            Scene.Step(Dt);
        }

        public Scene Scene { get; }
        public BoxCollider Wall { get; }
        public Transform Target { get; }
        public Camera Camera { get; }
        public FollowCamera Follow { get; }

        public void Step(int frames = 1) => Scene.Run(frames, Dt);
    }

    [Fact]
    public void Without_obstacle_layers_the_camera_stands_at_its_distance_even_behind_a_wall()
    {
        var rig = new Rig(collideWith: 0);
        Assert.Equal(new Vector3(0f, 1f, -6f), rig.Camera.Transform.Position);
        Assert.Equal(6f, rig.Follow.CurrentDistance);
    }

    [Fact]
    public void With_them_it_pulls_in_before_the_wall_at_once_and_eases_back_out_over_its_time()
    {
        var rig = new Rig(collideWith: LayerMask.All);
        // The wall's near face is 2.75 m behind; the camera's ball of 0.3 stops before it.
        Assert.Equal(2.45f, rig.Follow.CurrentDistance, 3);
        Assert.Equal(-2.45f, rig.Camera.Transform.Position.Z, 3);

        rig.Wall.Enabled = false;
        // From 2.45 to 6 there are 3.55 m to regain; 63 % of that is about 2.24 m, a distance near
        // 4.69. An exponential approach covers 1 - 1/e in one time constant.
        rig.Scene.RunFor(rig.Follow.EaseOutTime, Dt);
        // After one ease-out time it has covered about 63 % of the way back.
        float covered = (rig.Follow.CurrentDistance - 2.45f) / (6f - 2.45f);
        Assert.InRange(covered, 0.6f, 0.66f);
        rig.Scene.RunFor(3f, Dt);
        Assert.Equal(6f, rig.Follow.CurrentDistance, 3);

        rig.Wall.Enabled = true;
        // One frame has to be enough to pull in, otherwise the camera would spend frames inside
        // the wall.
        rig.Step();
        Assert.Equal(2.45f, rig.Follow.CurrentDistance, 3);
    }

    [Fact]
    public void Placing_the_camera_by_hand_after_a_teleport_skips_the_easing()
    {
        var rig = new Rig(collideWith: LayerMask.All);
        rig.Target.Position = new Vector3(30f, 1f, 0f);
        // At x = 30 the target is past the wall's end at x = 5, so the full distance is free.
        // Apply must reach it in this one call, where a step would ease out from 2.45.
        rig.Follow.Apply(rig.Camera);
        Assert.Equal(6f, rig.Follow.CurrentDistance, 3);
        Assert.Equal(new Vector3(30f, 1f, -6f), rig.Camera.Transform.Position);
    }

    [Fact]
    public void A_shoulder_offset_that_would_reach_into_a_wall_stops_at_it()
    {
        var rig = new Rig(collideWith: LayerMask.All);
        var side = rig.Scene.Create("Side");
        side.Transform.Position = new Vector3(1.2f, 1f, 0f);
        side.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 4f, 4f);
        // Unblocked, this offset would put the camera at x = 2, beyond the side wall that spans 1
        // to 1.4.
        rig.Follow.ShoulderOffset = new Vector3(2f, 0f, 0f);
        rig.Step();
        // The side wall's face is at x = 1; the ball of 0.3 keeps the shoulder at 0.7.
        Assert.Equal(0.7f, rig.Camera.Transform.Position.X, 3);
    }
}
