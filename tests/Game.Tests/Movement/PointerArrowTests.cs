/// <summary>
/// Places a pointer arrow between a character and a target and checks its position and facing after
/// a step. The wanted distance from the character is the way to the target less 5, held between 0
/// and 20. Build makes a world with just these three objects; facts then move the character and
/// step again, since the arrow is placed only during a step.
/// </summary>
public sealed class PointerArrowTests
{
    /// <summary>
    /// Holds live transforms, not copies of positions, so a test can move the character and have
    /// the arrow follow.
    /// </summary>
    private sealed record Arrow(GameTestWorld World, Transform Player, Transform Target, PointerToTargetController Pointer);

    private static Arrow Build(Vector3 player, Vector3 target, float maxDistance = 20f, float distanceFromTarget = 5f)
    {
        var world = new GameTestWorld();
        return world.Build(s =>
        {
            var p = s.Create("Player").Transform;
            p.Position = player;
            var t = s.Create("Gate").Transform;
            t.Position = target;
            var pointer = s.Create("Arrow").AddComponent<PointerToTargetController>();
            pointer.Configure(p, t, maxDistance, distanceFromTarget);
            return new Arrow(world, p, t, pointer);
        });
    }

    // Character to target distance -> how far from the character the arrow stands (max 20, 5 short of the target).
    [Theory]
    [InlineData(100f, 20f)]
    [InlineData(25f, 20f)]
    [InlineData(15f, 10f)]
    [InlineData(5f, 0f)]
    [InlineData(3f, 0f)]
    public void The_arrow_stands_short_of_the_target_but_never_too_far_from_the_character(float apart, float fromPlayer)
    {
        var player = new Vector3(4f, 1f, -7f);
        // Normalizes to (0.6, 0, 0.8), a slanted way from a start off the origin, so mixed-up axes
        // or a forgotten offset would show.
        var way = Vector3.Normalize(new Vector3(3f, 0f, 4f));
        var arrow = Build(player, player + way * apart);
        arrow.World.Step();
        var at = arrow.Pointer.Transform.Position;
        // Row by row: 100 - 5 = 95 is cut to 20, 25 - 5 is exactly 20, 15 - 5 = 10, and 3 - 5 = -2
        // is raised to 0 so the arrow never stands behind the character.
        Assert.Equal(fromPlayer, Vector3.Distance(player, at), 3);
        // At distance 0 there is no direction to compare: normalizing a zero vector gives NaN.
        if (fromPlayer > 0f) Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(at - player), way), 4);
        // It faces the target, also when it stands at the character.
        Assert.Equal(1f, Vector3.Dot(arrow.Pointer.Transform.Forward, way), 3);
    }

    [Fact]
    public void A_character_standing_on_the_target_keeps_the_arrow_at_the_character()
    {
        var arrow = Build(new Vector3(2f, 0f, 2f), new Vector3(2f, 0f, 2f));
        arrow.World.Step();
        Assert.Equal(new Vector3(2f, 0f, 2f), arrow.Pointer.Transform.Position);
        // The way to the target has no length here, so a facing taken straight from it would be
        // NaN.
        Assert.True(Mathf.IsFinite(arrow.Pointer.Transform.Forward));
    }

    [Fact]
    public void The_arrow_follows_the_character_every_frame()
    {
        var arrow = Build(Vector3.Zero, new Vector3(0f, 0f, 100f));
        arrow.World.Step();
        Assert.Equal(new Vector3(0f, 0f, 20f), arrow.Pointer.Transform.Position);
        arrow.Player.Position = new Vector3(0f, 0f, 90f);
        arrow.World.Step();
        // Only 10 m remain, so the arrow stands 5 m ahead of the character at 90, which is 95.
        Assert.Equal(new Vector3(0f, 0f, 95f), arrow.Pointer.Transform.Position);
        arrow.Player.Position = new Vector3(30f, 0f, 100f);
        arrow.World.Step();
        // From X = 30 the target is 30 m off along -X; 30 - 5 = 25 is cut to 20, giving X = 10,
        // and facing -X is a yaw of 270.
        Assert.Equal(new Vector3(10f, 0f, 100f), arrow.Pointer.Transform.Position);
        Assert.Equal(270f, arrow.Pointer.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Without_a_target_the_arrow_stays_where_it_is_and_a_broken_distance_is_replaced()
    {
        var world = new GameTestWorld();
        var pointer = world.Build(s =>
        {
            var arrow = s.Create("Arrow");
            arrow.Transform.Position = new Vector3(1f, 2f, 3f);
            var p = arrow.AddComponent<PointerToTargetController>();
            p.Configure(s.Create("Player").Transform, null, float.NaN, 5f);
            return p;
        });
        world.Step(3);
        Assert.Equal(new Vector3(1f, 2f, 3f), pointer.Transform.Position);
        Assert.Equal(20f, pointer.MaxDistance);
        // The NaN distance has become 20, and three steps have left a single warning, so it is not
        // repeated each frame.
        Assert.Equal(1, world.Warnings("maxDistance"));
    }
}
