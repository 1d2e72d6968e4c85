/// <summary>
/// Tests BodyRoom.Find, which takes a position and a body's size and returns a spot where the body
/// fits, or null. SceneWith puts the ground and the given boxes on the ground layer, and the tests
/// compare the result with the edges of those boxes.
/// </summary>
public sealed class BodyRoomTests
{
    private static Scene SceneWith(params (Vector3 Center, Vector3 Size)[] boxes)
    {
        var scene = new Scene(1, Log.ForTests());
        var ground = scene.Create("Ground");
        ground.Layer = GameLayers.Ground;
        // Half of the 4 m height lies above the centre, which puts the ground's top at y = 0.
        ground.Transform.Position = new Vector3(0f, -2f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 4f, 100f);
        foreach (var (center, size) in boxes)
        {
            var box = scene.Create("Box");
            box.Layer = GameLayers.Ground;
            box.Transform.Position = center;
            box.AddComponent<BoxCollider>().Size = size;
        }
        return scene;
    }

    [Fact]
    public void A_body_that_fits_where_it_stands_stays_there()
    {
        var scene = SceneWith();
        Assert.Equal(new Vector3(1f, 0f, 2f), BodyRoom.Find(scene.Physics, new Vector3(1f, 0f, 2f), 0.8f, 2.4f));
    }

    [Fact]
    public void A_body_grown_against_a_rock_is_set_down_beside_it_on_the_ground()
    {
        // The rock's near face is at x = 0.5, so a body of radius 0.8 needs its centre at -0.3 or
        // less.
        var scene = SceneWith((new Vector3(1f, 1f, 0f), new Vector3(1f, 2f, 4f)));
        var room = BodyRoom.Find(scene.Physics, new Vector3(0f, 0f, 0f), 0.8f, 2.4f);
        Assert.NotNull(room);
        Assert.Equal(0f, room.Value.Y, 3);
        Assert.True(room.Value.X <= 0.5f - 0.8f + 0.01f, $"at {room}");
    }

    [Fact]
    public void A_body_grown_on_top_of_a_small_pillar_steps_down_beside_it()
    {
        // The pillar's top is at 1 and the roof's underside at 2.5, a gap of 1.5 for a body 2
        // tall, while the ground offers 2.5.
        var scene = SceneWith((new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, 0.6f)), (new Vector3(0f, 2.6f, 0f), new Vector3(4f, 0.2f, 4f)));
        // Standing on the pillar's top under a roof: the grown body does not fit there, nor anywhere on the roof.
        var room = BodyRoom.Find(scene.Physics, new Vector3(0f, 1f, 0f), 0.5f, 2f);
        Assert.NotNull(room);
        Assert.Equal(0f, room.Value.Y, 3);
    }

    [Fact]
    public void Between_walls_closer_than_the_body_there_is_no_room_and_none_is_made_up()
    {
        // The walls end at x = -0.5 and 0.3, leaving 0.8 for a body 1.6 wide. Their tops and the
        // ground beyond them must not be offered either.
        var scene = SceneWith((new Vector3(-20f, 1f, 0f), new Vector3(39f, 2f, 100f)), (new Vector3(20f, 1f, 0f), new Vector3(39.4f, 2f, 100f)));
        Assert.Null(BodyRoom.Find(scene.Physics, new Vector3(0f, 0f, 0f), 0.8f, 2f));
    }
}
