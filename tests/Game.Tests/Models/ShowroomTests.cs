/// <summary>
/// Steps the showroom scene once so that its main camera has a starting position, then runs ten
/// simulated seconds and checks that nothing was logged as a problem and the camera travelled over
/// 20 units toward negative X.
/// </summary>
public sealed class ShowroomTests
{
    [Fact]
    public void The_showroom_lays_out_every_family_and_its_camera_tours_the_rows()
    {
        var scene = new Scene(5, Log.ForTests());
        ModelShowroom.Build(scene);
        scene.Step(1f / 60f);
        var camera = scene.Rendering.MainCamera;
        Assert.NotNull(camera);
        var start = camera.Transform.Position;

        scene.RunFor(10f, 1f / 60f);

        Assert.Equal(0, scene.Log.WarningCount + scene.Log.ErrorCount);
        Assert.NotNull(scene.Find("dragon.rivalbaby"));
        Assert.NotNull(scene.Find("portal"));
        Assert.True(camera.Transform.Position.X < start.X - 20f, "the camera should move along the row");
        Assert.True(Mathf.IsFinite(camera.Transform.Position));
    }
}
