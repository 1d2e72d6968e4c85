public sealed class GroundCheckTests
{
    // A wall ahead of the character (+Z), on the ground layer like the world's rock walls.
    private static MovementRig RigBeforeAWall(float capsuleRadius)
    {
        var rig = new MovementRig(configure: m => m.JumpHeight = 1.2f);
        rig.Capsule.Radius = capsuleRadius;
        rig.World.Build(s =>
        {
            var wall = s.Create("Wall");
            wall.Layer = GameLayers.Ground;
            wall.Transform.Position = new Vector3(0f, 5f, 2f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 10f, 1f);
            return wall;
        });
        return rig;
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.25f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void A_wall_the_body_leans_on_is_not_ground_so_jumping_again_and_again_does_not_climb_it(float capsuleRadius)
    {
        var rig = RigBeforeAWall(capsuleRadius);
        rig.Settle();
        float highest = 0f;
        int airborneGroundedFrames = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            rig.Inputs.MoveInput(new Vector2(0f, 1f));
            rig.Inputs.JumpInput(frame % 7 == 0);
            rig.Step();
            highest = MathF.Max(highest, rig.Position.Y);
            // Well above the floor and pressed against the wall: only the wall is near the ground test.
            if (rig.Position.Y > 0.4f && rig.Movement.Grounded) airborneGroundedFrames++;
        }
        Assert.True(rig.Position.Z > 1.5f - capsuleRadius - 0.01f, "the character walked up to the wall");
        Assert.Equal(0, airborneGroundedFrames);
        Assert.InRange(highest, 1f, 1.2f * 1.3f);
    }

    [Theory]
    [InlineData(0.2f, 0.18f)]
    [InlineData(0.3f, 0.27f)]
    [InlineData(0.5f, 0.28f)]
    [InlineData(1.6f, 0.28f)]
    public void The_ground_test_sphere_stays_inside_the_capsule_and_reaches_as_deep_below_the_feet(float capsuleRadius, float expected)
    {
        var rig = new MovementRig();
        rig.Capsule.Radius = capsuleRadius;
        rig.Step();
        float radius = rig.Movement.GroundCheckRadius(out float centerHeight);
        Assert.Equal(expected, radius, 4);
        // The scene's sphere (radius 0.28, centre 0.14 up) reaches 0.14 below the feet; a fitted one as far.
        Assert.Equal(-0.14f, centerHeight - radius, 4);
    }
}
