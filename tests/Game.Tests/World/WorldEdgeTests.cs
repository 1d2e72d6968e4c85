public sealed class WorldEdgeTests
{
    // Where the world's outer walls and the reef stand: a body must stay inside them and on some ground.
    private const float WestLimit = WorldLayout.SeaFarX;
    private const float EastLimit = WorldLayout.HalfWidth;
    private const float SouthLimit = WorldLayout.SouthEdge;
    private const float NorthLimit = WorldLayout.NorthEdge;

    public static TheoryData<string, int, Vector3, Vector2, int> Gaps => new()
    {
        // The sea bed ended where the shelf began, and the shelf stood a metre above it.
        { "under the shore shelf", 0, new Vector3(-80f, -2f, 0f), new Vector2(1f, 0f), 0 },
        { "under the shore shelf near the pier", 0, new Vector3(-80f, -2f, 14f), new Vector2(1f, 0f), 0 },
        // The rocks along a wall over the sea pushed a body walking up the bank down into the hollow under the shore.
        { "up the bank along the forest wall's rocks", 0, new Vector3(-70f, -2f, 57f), new Vector2(1f, 0f), 0 },
        { "up the bank into the corner of the forest wall", 0, new Vector3(-66f, -2f, 55f), new Vector2(0.6f, 0.8f), 9 },
        { "up the bank into the corner of the south wall", 0, new Vector3(-66f, -2f, -55f), new Vector2(0.6f, -0.8f), 9 },
        // The border walls stopped a metre below the grass and two metres above the sea bed.
        { "under the south wall over the sea", 0, new Vector3(-100f, -2f, -50f), new Vector2(0f, -1f), 0 },
        { "under the forest wall over the sea", 0, new Vector3(-100f, -2f, 50f), new Vector2(0f, 1f), 0 },
        // Jumping again and again against a wall climbed it: the ground test took the wall for ground.
        { "over the south wall by jumping", 0, new Vector3(0f, 0.5f, -50f), new Vector2(0f, -1f), 20 },
        { "over the east wall by jumping", 0, new Vector3(50f, 0.5f, 0f), new Vector2(1f, 0f), 20 },
        { "over the reef by jumping", 0, new Vector3(-120f, -2f, 0f), new Vector2(-1f, 0f), 20 },
        { "over the south wall over the sea by jumping", 0, new Vector3(-100f, -2f, -50f), new Vector2(0f, -1f), 20 },
        // The rocks heaped along a wall are a stair to its top for the highest jumper.
        { "over the east wall from the rocks as a dragon", 16, new Vector3(56f, 0.5f, -25f), new Vector2(1f, 0f), 13 },
        { "over the east wall as a dragon", 16, new Vector3(50f, 0.5f, 20f), new Vector2(1f, 0f), 25 },
        { "over the south wall as a dragon", 16, new Vector3(20f, 0.5f, -50f), new Vector2(0f, -1f), 25 },
        { "over the reef as a dragon", 16, new Vector3(-115f, -2f, 0f), new Vector2(-1f, 0f), 25 },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void A_walk_against_the_edge_of_the_world_stays_in_it(string gap, int level, Vector3 start, Vector2 direction, int jumpEvery)
    {
        var walk = new WorldWalk(level);
        walk.PutAt(start);
        walk.Walk(direction, 25f, jumpEvery);

        Assert.True(walk.LowestY >= WorldLayout.SeaBedY - 0.05f, $"{gap}: fell to {walk.LowestY}");
        Assert.InRange(walk.Min.X, WestLimit, EastLimit);
        Assert.InRange(walk.Max.X, WestLimit, EastLimit);
        Assert.InRange(walk.Min.Z, SouthLimit, NorthLimit);
        Assert.InRange(walk.Max.Z, SouthLimit, NorthLimit);
        Assert.Equal(0, walk.Guard.Rescues);
        Assert.False(walk.Built.GameManager.isGamePaused);
    }

    // Spots by the walls where a small body stands between two rocks; growing there, a big body was squeezed
    // between the rocks and the wall and pushed out through the wall.
    public static TheoryData<int, float, float, float> Growths => new()
    {
        { 12, 58f, -7f, 1f },
        { 14, 58f, -40f, 1f },
        { 16, 58f, -38.5f, 1f },
        { 14, 58f, 246.5f, 1f },
        { 16, -58f, 180.5f, -1f },
    };

    [Theory]
    [MemberData(nameof(Growths))]
    public void A_body_that_grows_between_the_rocks_by_a_wall_stays_in_the_world(int level, float x, float z, float towardWall)
    {
        var walk = new WorldWalk();
        if (z > WorldLayout.ForestWallZ) walk.Built.LevelManager.TeleportPlayerToBiome(z > WorldLayout.HighlandWallZ ? 2 : 1, null);
        walk.PutAt(new Vector3(x, 0.5f, z));
        walk.Walk(new Vector2(towardWall, 0f), 1.5f);
        walk.Player.currentLevel = level;
        walk.Player.PreparePlayer();
        walk.Walk(new Vector2(towardWall, 0f), 3f);

        // Pressed into the wall's face perhaps, but never through it.
        Assert.InRange(walk.Max.X, -WorldLayout.HalfWidth - WorldLayout.WallThickness, WorldLayout.HalfWidth + WorldLayout.WallThickness);
        Assert.InRange(walk.Min.X, -WorldLayout.HalfWidth - WorldLayout.WallThickness, WorldLayout.HalfWidth + WorldLayout.WallThickness);
        Assert.True(walk.LowestY > -0.5f, $"fell to {walk.LowestY}");
        Assert.Equal(0, walk.Guard.Rescues);
        // And it walks away from the wall again.
        walk.Walk(new Vector2(-towardWall, 0f), 3f);
        Assert.True(MathF.Abs(walk.Position.X) < WorldLayout.HalfWidth - 3f, $"stuck at {walk.Position}");
    }

    [Theory]
    [InlineData(-35.3f, 5f, -59.2f)]
    [InlineData(20f, 5f, 299.2f)]
    [InlineData(59.2f, 5f, 100f)]
    [InlineData(-126.5f, 2f, 0f)]
    public void A_body_that_grows_on_the_top_of_a_wall_finds_no_room_outside_the_world(float x, float y, float z)
    {
        var walk = new WorldWalk(13);
        var room = BodyRoom.Find(walk.World.Scene.Physics, new Vector3(x, y, z), walk.Body.Radius, walk.Body.Height);
        if (room == null) return;
        var p = room.Value;
        Assert.InRange(p.X, WorldLayout.SeaFarX, WorldLayout.HalfWidth);
        Assert.InRange(p.Z, WorldLayout.SouthEdge, WorldLayout.NorthEdge);
    }

    [Fact]
    public void A_body_by_a_wall_that_a_rival_walks_into_is_pushed_aside_not_down_into_the_ground()
    {
        // A spot by the highland's east wall where a rival comes for the character as it jumps along the rocks.
        var walk = new WorldWalk();
        walk.Built.LevelManager.TeleportPlayerToBiome(2, null);
        walk.PutAt(new Vector3(54.5f, 0.05f, 236.9f));
        walk.Walk(new Vector2(1f, 0.3f), 2.2f, 13);
        walk.Player.currentLevel = 4;
        walk.Player.PreparePlayer();
        walk.Walk(new Vector2(1f, -0.4f), 2f, 17);
        walk.Walk(new Vector2(0.2f, 1f), 2f);
        Assert.True(walk.LowestY > -0.3f, $"pressed down to {walk.LowestY}");
        Assert.True(walk.Max.X < WorldLayout.HalfWidth + WorldLayout.WallThickness, $"pressed through the wall to x = {walk.Max.X}");
    }

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (int level = 0; level <= AnimalModels.MaxLevel; level++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_body_walks_out_of_the_sea_onto_the_beach(int level)
    {
        var walk = new WorldWalk(level);
        // From the foot of the bank: a swimmer is slow, and the sea is wide.
        walk.PutAt(new Vector3(WorldLayout.WaterLineX - ShoreSetup.ShelfWidth - ShoreSetup.BankWidth - 4f, -2f, -20f));
        walk.Walk(new Vector2(1f, 0f), 30f, jumpEvery: 40);
        Assert.True(walk.Position.X > WorldLayout.WaterLineX, $"level {level} stayed at x = {walk.Position.X}");
        Assert.True(walk.Position.Y > -0.01f, $"level {level} stands at y = {walk.Position.Y}");
    }

    [Fact]
    public void A_character_that_falls_below_the_world_is_put_back_at_its_biomes_spawn_point()
    {
        var walk = new WorldWalk();
        var spawn = walk.Built.Biomes[0].SpawnPoint.Position;
        walk.PutAt(new Vector3(-200f, -40f, 10f));
        walk.World.Step();
        Assert.Equal(1, walk.Guard.Rescues);
        Assert.True(Vector3.Distance(spawn, walk.Position) < 0.1f);
        Assert.Equal(1, walk.World.Warnings("упал ниже мира"));

        // It lands softly: no fall speed carried over, standing on the ground a moment later.
        walk.World.RunFor(1f);
        Assert.True(Vector3.Distance(spawn, walk.Position) < 0.1f);
        Assert.Equal(1, walk.Guard.Rescues);
    }

    [Fact]
    public void The_fall_back_uses_the_spawn_point_of_the_current_biome()
    {
        var walk = new WorldWalk();
        walk.Built.LevelManager.TeleportPlayerToBiome(1, null);
        walk.World.Step();
        walk.PutAt(new Vector3(0f, -30f, 120f));
        walk.World.Step();
        Assert.True(Vector3.Distance(walk.Built.Biomes[1].SpawnPoint.Position, walk.Position) < 0.1f);
    }
}
