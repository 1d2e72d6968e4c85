namespace Nestbound.Engine.Tests.Rendering;

/// <summary>
/// The drawing platform keeps a renderer's bounds until the engine clears <see cref="DrawCache.Valid"/>, without
/// reading the transform again: every real change of the transform or of an ancestor must clear it.
/// </summary>
public sealed class DrawCacheTests
{
    public static TheoryData<string> Changes => new() { "own move", "parent turn", "grandparent scale", "second move unread", "new parent", "switched back on" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_moves_the_renderer_clears_its_kept_bounds(string change)
    {
        var scene = new Scene(1, Log.ForTests());
        var grandparent = scene.Create("grandparent").Transform;
        var parent = scene.Create("parent", grandparent).Transform;
        var obj = scene.Create("part", parent);
        var renderer = MeshRenderer.Add(obj, PrimitiveShape.Sphere, Color.White);
        var second = obj.AddComponent<MeshRenderer>();
        var other = scene.Create("other").Transform;
        // What the platform does when it draws: works the pose out and marks its cache kept.
        void Draw()
        {
            _ = renderer.Transform.LocalToWorldMatrix;
            renderer.Drawing.Valid = true;
            second.Drawing.Valid = true;
        }
        Draw();
        grandparent.Position = new Vector3(1f, 0f, 0f);
        Assert.False(renderer.Drawing.Valid);
        Draw();
        // A write of the value held is no change.
        parent.LocalPosition = parent.LocalPosition;
        Assert.True(renderer.Drawing.Valid);

        switch (change)
        {
            case "own move": obj.Transform.LocalPosition = new Vector3(0f, 1f, 0f); break;
            case "parent turn": parent.LocalEulerAngles = new Vector3(0f, 45f, 0f); break;
            case "grandparent scale": grandparent.LocalScale = new Vector3(2f); break;
            case "second move unread":
                grandparent.Position = new Vector3(2f, 0f, 0f);
                renderer.Drawing.Valid = true;
                second.Drawing.Valid = true;
                // Kept without the pose being read: the next move must clear it all the same.
                _ = renderer.Transform.Version;
                grandparent.Position = new Vector3(3f, 0f, 0f);
                break;
            case "new parent": obj.Transform.SetParent(other, worldPositionStays: false); break;
            default:
                renderer.Enabled = false;
                second.Enabled = false;
                grandparent.Position = new Vector3(5f, 0f, 0f);
                renderer.Enabled = true;
                second.Enabled = true;
                break;
        }
        Assert.False(renderer.Drawing.Valid);
        Assert.False(second.Drawing.Valid);
    }

    [Fact]
    public void Kept_bounds_follow_their_renderer_when_another_leaves_and_clear_on_a_move_a_mesh_or_a_shadow_change()
    {
        var scene = new Scene(1, Log.ForTests());
        var world = scene.Rendering;
        var parts = new MeshRenderer[3];
        for (int i = 0; i < parts.Length; i++) parts[i] = MeshRenderer.Add(scene.Create("part" + i), PrimitiveShape.Cube, Color.White);
        // What the platform keeps after drawing: a sphere per renderer, told apart by its radius.
        void Keep()
        {
            var bounds = world.Bounds;
            for (int i = 0; i < bounds.Length; i++)
            {
                float radius = world.Renderers[i] == parts[0] ? 1f : world.Renderers[i] == parts[1] ? 2f : 3f;
                bounds[i] = new RendererBounds { Radius = radius, Valid = true };
            }
        }
        float RadiusOf(MeshRenderer r)
        {
            for (int i = 0; i < world.Renderers.Count; i++)
            {
                if (world.Renderers[i] == r) return world.Bounds[i].Valid ? world.Bounds[i].Radius : -1f;
            }
            return float.NaN;
        }
        Keep();
        parts[0].Enabled = false;
        Assert.Equal(2, world.Renderers.Count);
        Assert.Equal(2f, RadiusOf(parts[1]));
        Assert.Equal(3f, RadiusOf(parts[2]));
        parts[2].Transform.Position = new Vector3(1f, 0f, 0f);
        Assert.Equal(-1f, RadiusOf(parts[2]));
        Assert.Equal(2f, RadiusOf(parts[1]));

        parts[0].Enabled = true;
        Assert.Equal(-1f, RadiusOf(parts[0]));
        Keep();
        parts[1].Mesh = Mesh.Primitive(PrimitiveShape.Sphere);
        parts[0].CastsBlobShadow = true;
        Assert.Equal(-1f, RadiusOf(parts[1]));
        Assert.Equal(-1f, RadiusOf(parts[0]));
        Assert.Equal(3f, RadiusOf(parts[2]));
    }
}
