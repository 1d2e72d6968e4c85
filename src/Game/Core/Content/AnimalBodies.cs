/// <summary>
/// Resolves the body names of the evolution content to templates. Until the animal models exist these are
/// plain stand-in bodies that grow with the level.
/// </summary>
public static class AnimalBodies
{
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "mouse", "rabbit", "hedgehog", "fox", "badger", "wolf", "lynx", "boar", "stag",
        "bear", "moose", "bison", "tiger", "rhino", "elephant", "mammoth", "dragon",
    };

    private static readonly Dictionary<string, Template> Templates = Build();

    /// <summary>The template for a body name, or null when no body has that name.</summary>
    public static Template? Find(string name) => Templates.TryGetValue(name, out var template) ? template : null;

    private static Dictionary<string, Template> Build()
    {
        var templates = new Dictionary<string, Template>(StringComparer.Ordinal);
        for (int i = 0; i < Names.Count; i++)
        {
            int level = i;
            string name = Names[i];
            templates[name] = new Template(name, scene => StandIn(scene, name, level));
        }
        return templates;
    }

    private static GameObject StandIn(Scene scene, string name, int level)
    {
        float size = 0.4f + level * 0.28f;
        float shade = 0.75f - level * 0.03f;
        var root = scene.Create(name);
        var body = scene.Create("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0f, size * 0.5f, 0f);
        body.Transform.LocalScale = new Vector3(size * 0.7f, size * 0.6f, size);
        MeshRenderer.Add(body, PrimitiveShape.Sphere, new Color(shade, shade * 0.8f, shade * 0.6f)).CastsBlobShadow = true;
        var head = scene.Create("Head", root.Transform);
        head.Transform.LocalPosition = new Vector3(0f, size * 0.8f, size * 0.5f);
        head.Transform.LocalScale = new Vector3(size * 0.45f, size * 0.45f, size * 0.45f);
        MeshRenderer.Add(head, PrimitiveShape.Sphere, new Color(shade, shade * 0.85f, shade * 0.7f));
        var rig = root.AddComponent<AnimatorRig>();
        rig.Body = body.Transform;
        rig.Head = head.Transform;
        return root;
    }
}
