/// <summary>
/// Checks the geometry that the models are built from: the custom meshes of ModelMeshes, the
/// helpers of ModelKit and the measuring in ModelBounds. Mesh tests receive a name and resolve it
/// through MeshNamed, then walk the raw vertices, normals and indices. The other tests place parts
/// in a scene and compare their extents with sizes worked out by hand.
/// </summary>
public sealed class ModelGeometryTests
{
    public static TheoryData<string> CustomMeshes() => new() { "Ring", "ThinRing", "GroundRing", "Disc", "Dome", "Mound" };

    /// <summary>
    /// The last arm catches whatever is not listed, so a name added to CustomMeshes needs its own
    /// arm here or it will test the Mound.
    /// </summary>
    private static Mesh MeshNamed(string name) => name switch
    {
        "Ring" => ModelMeshes.Ring,
        "ThinRing" => ModelMeshes.ThinRing,
        "GroundRing" => ModelMeshes.GroundRing,
        "Disc" => ModelMeshes.Disc,
        "Dome" => ModelMeshes.Dome,
        _ => ModelMeshes.Mound,
    };

    [Theory]
    [MemberData(nameof(CustomMeshes))]
    public void Custom_meshes_wind_clockwise_seen_from_outside_so_their_faces_are_not_culled(string name)
    {
        var mesh = MeshNamed(name);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        int faces = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            // A triangle with coinciding or collinear corners has no area, so its cross product
            // gives no direction to test.
            if (face.LengthSquared() < 1e-12f) continue;
            // The winding is right when the face's cross product points to the same side as the
            // sum of its three corner normals.
            Assert.True(Vector3.Dot(face, n[a] + n[b] + n[c]) > 0f, $"{name}: triangle {i / 3} faces inward");
            faces++;
        }
        // Without this a mesh that is empty, or made up of skipped triangles, would pass.
        Assert.True(faces > 0);
        Assert.All(n, normal => Assert.Equal(1f, normal.Length(), 3));
    }

    [Theory]
    [InlineData("Ring", 1f, 0.2f, -0.1f)]
    [InlineData("GroundRing", 1f, 0.2f, 0f)]
    [InlineData("Disc", 1f, 0.05f, 0f)]
    [InlineData("Dome", 1f, 0.5f, 0f)]
    [InlineData("Mound", 1f, 0.2f, 0f)]
    public void Custom_meshes_have_their_stated_sizes(string name, float across, float tall, float bottom)
    {
        var mesh = MeshNamed(name);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Vertices)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        // Being one unit across lets a part's X and Z scale be read as its size.
        Assert.Equal(across, max.X - min.X, 0.01f);
        Assert.Equal(across, max.Z - min.Z, 0.01f);
        Assert.Equal(tall, max.Y - min.Y, 0.01f);
        Assert.Equal(bottom, min.Y, 0.01f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 0.5f, -0.3f)]
    [InlineData(0.2f, -1f, 0.4f)]
    [InlineData(0f, -1f, 0f)]
    public void A_part_turned_toward_a_direction_points_its_up_axis_along_it(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        // UpToward gives Euler angles, so they are turned into a rotation and applied to +Y.
        // Straight up and straight down are the cases where the heading is undefined.
        var up = Vector3.Transform(Vector3.UnitY, Mathf.Euler(ModelKit.UpToward(direction)));

        Assert.True(Vector3.Distance(direction, up) < 1e-4f, $"{direction} became {up}");
    }

    [Fact]
    public void Measured_bounds_are_tight_for_turned_round_parts()
    {
        var scene = new Scene(1, Log.ForTests());
        var ball = MeshRenderer.Add(scene.Create("ball"), PrimitiveShape.Sphere, Color.White);
        // Scale applies before rotation: the ball is stretched along X, then rolled 90 degrees so
        // that its long axis stands on Y.
        ball.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        ball.Transform.LocalRotation = Mathf.Euler(0f, 0f, 90f);
        var spike = MeshRenderer.Add(scene.Create("spike"), PrimitiveShape.Cone, Color.White);
        spike.Transform.Position = new Vector3(5f, 0f, 0f);

        var (ballMin, ballMax) = ModelBounds.Extent(ball);
        var (spikeMin, spikeMax) = ModelBounds.Extent(spike);

        // A 2 m egg stood on end is 2 m tall and 1 m wide, not the 1.4 m of its corner box.
        Assert.Equal(2f, ballMax.Y - ballMin.Y, 0.001f);
        Assert.Equal(1f, ballMax.X - ballMin.X, 0.001f);
        // The cone is one unit in each direction and centred on its origin, so at x = 5 it spans
        // 4.5 to 5.5.
        Assert.Equal(new Vector3(4.5f, -0.5f, -0.5f), spikeMin);
        Assert.Equal(new Vector3(5.5f, 0.5f, 0.5f), spikeMax);
    }

    [Fact]
    public void A_sheet_spans_its_three_points()
    {
        var scene = new Scene(1, Log.ForTests());
        var parent = scene.Create("wing").Transform;
        var sheet = ModelKit.Sheet(scene, parent, "Membrane", Color.White, Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(1f, 0f, -1f), 0.05f);
        var (min, max) = ModelBounds.Extent(sheet);

        Assert.Equal(0f, min.X, 0.01f);
        Assert.Equal(2f, max.X, 0.01f);
        Assert.Equal(-1f, min.Z, 0.01f);
        Assert.Equal(0f, max.Z, 0.01f);
        // The three points lie in the plane y = 0, so the height comes from the 0.05 thickness
        // alone.
        Assert.True(max.Y - min.Y < 0.06f);
    }
}
