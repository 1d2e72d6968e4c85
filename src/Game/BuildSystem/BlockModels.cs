/// <summary>
/// The block models: a box of the block's size, centred on its object, with a solid collider of that size
/// on the blocks' layer and a lighter cap on top, drawn a hair smaller so neighbouring blocks show a seam.
/// </summary>
public static class BlockModels
{
    public const float Seam = 0.03f;
    public const float CapHeight = 0.02f;
    public const float CapInset = 0.08f;

    public static Template Box(string name, Vector3 size, Color color) => new(name, scene =>
    {
        var root = scene.Create(name);
        root.Layer = GameLayers.Blocks;
        root.AddComponent<BoxCollider>().Size = size;

        var body = scene.Create("Body", root.Transform);
        body.Layer = GameLayers.Blocks;
        body.Transform.LocalScale = Vector3.Max(size - new Vector3(Seam), new Vector3(Seam));
        MeshRenderer.Add(body, PrimitiveShape.Cube, color);

        var cap = scene.Create("Cap", root.Transform);
        cap.Layer = GameLayers.Blocks;
        cap.Transform.LocalPosition = new Vector3(0f, size.Y * 0.5f - Seam * 0.5f + CapHeight * 0.5f, 0f);
        cap.Transform.LocalScale = new Vector3(MathF.Max(size.X - CapInset, Seam), CapHeight, MathF.Max(size.Z - CapInset, Seam));
        MeshRenderer.Add(cap, PrimitiveShape.Cube, Lighter(color));
        return root;
    });

    private static Color Lighter(Color c) => new(c.R + (1f - c.R) * 0.25f, c.G + (1f - c.G) * 0.25f, c.B + (1f - c.B) * 0.25f, c.A);
}
