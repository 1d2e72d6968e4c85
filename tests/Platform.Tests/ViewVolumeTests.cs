namespace Nestbound.Platform.Tests;

public class ViewVolumeTests
{
    // A camera at the origin looking along +Z, 60 degrees tall, 16:9, clipping at 0.3 and 100.
    private static readonly ViewVolume View = ViewVolume.From(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 0.3f, 100f);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)] // behind
    [InlineData(0f, 0f, -0.5f, 1f, true)] // behind but big enough to reach past the near plane
    [InlineData(0f, 0f, 150f, 10f, false)] // beyond the far clip
    [InlineData(0f, 0f, 105f, 10f, true)] // straddles the far clip
    [InlineData(30f, 0f, 10f, 1f, false)] // far off to the right
    [InlineData(10f, 0f, 10f, 1f, true)] // inside the wide horizontal view
    [InlineData(0f, 10f, 10f, 1f, false)] // above the narrower vertical view
    [InlineData(0f, 6.2f, 10f, 1f, true)] // just over the top edge, touching it
    public void Only_what_may_show_is_drawn(float x, float y, float z, float radius, bool visible)
    {
        Assert.Equal(visible, View.Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_turned_camera_sees_what_it_faces()
    {
        var view = ViewVolume.From(new Vector3(5f, 0f, 0f), Mathf.Euler(0f, 90f, 0f), 60f, 1f, 0.3f, 100f);
        Assert.True(view.Intersects(new Vector3(20f, 0f, 0f), 0.5f));
        Assert.False(view.Intersects(new Vector3(5f, 0f, 20f), 0.5f));
        Assert.Equal(15f, view.Depth(new Vector3(20f, 3f, 1f)), 4);
    }

    [Theory]
    [InlineData(1f, 10f, 500f, 50f, MeshDetail.Full)]
    [InlineData(1f, 20f, 500f, 25f, MeshDetail.Coarse)]
    [InlineData(1f, 100f, 500f, 5f, MeshDetail.Tiny)]
    [InlineData(1f, 40f, 500f, 12.5f, MeshDetail.Tiny)]
    [InlineData(1f, 200f, 500f, 2.5f, MeshDetail.Speck)]
    [InlineData(1f, 125f, 500f, 4f, MeshDetail.Tiny)]
    [InlineData(2f, 1f, 500f, float.MaxValue, MeshDetail.Full)] // the camera inside the sphere
    public void Far_round_things_are_drawn_coarser(float radius, float depth, float focal, float pixels, MeshDetail detail)
    {
        Assert.Equal(pixels, SceneRenderer.PixelRadius(radius, depth, focal), 3);
        Assert.Equal(detail, SceneRenderer.DetailFor(pixels));
    }
}
