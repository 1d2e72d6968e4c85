/// <summary>
/// The block models: a box of the block's size, centred on its object, with a solid collider of that size on
/// the blocks' layer, drawn a hair smaller so neighbouring blocks show a seam. One box only, so the
/// see-through preview is a single layer and reads as a preview.
/// </summary>
public static class BlockModels
{
    public const float Seam = 0.04f;

    public static Template Box(string name, Vector3 size, Color color) => new(name, scene =>
    {
        var root = scene.Create(name);
        root.Layer = GameLayers.Blocks;
        root.AddComponent<BoxCollider>().Size = size;

        var body = scene.Create("Body", root.Transform);
        body.Layer = GameLayers.Blocks;
        body.Transform.LocalScale = Vector3.Max(size - new Vector3(Seam), new Vector3(Seam));
        MeshRenderer.Add(body, PrimitiveShape.Cube, color);
        return root;
    });
}
