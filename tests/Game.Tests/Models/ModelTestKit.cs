/// <summary>Builds models in a fresh scene and looks them over.</summary>
internal static class ModelTestKit
{
    // Models are drawing, posing and data only: their owners add colliders, controllers and behaviour.
    private static readonly Type[] ModelComponents =
    {
        typeof(MeshRenderer), typeof(AnimatorRig), typeof(Animator), typeof(FishingSkinPlayer), typeof(TimedEffect), typeof(Bobbing),
    };

    /// <summary>
    /// Each call makes its own scene with its own test log, so warnings counted there belong to
    /// this one model. The fixed seed keeps runs repeatable.
    /// </summary>
    public static (Scene Scene, GameObject Root) Build(Template template, int seed = 7)
    {
        var scene = new Scene(seed, Log.ForTests());
        var root = scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        return (scene, root);
    }

    /// <summary>
    /// Inactive objects are included by default, because some parts, such as attack discs, start
    /// hidden.
    /// </summary>
    public static List<MeshRenderer> Renderers(GameObject root, bool includeInactive = true)
    {
        var list = new List<MeshRenderer>();
        root.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Walks depth first and yields the root before its children. Going through transforms rather
    /// than components also reaches objects that carry no renderer.
    /// </summary>
    public static IEnumerable<GameObject> Tree(GameObject root)
    {
        yield return root;
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            foreach (var child in Tree(root.Transform.GetChild(i).GameObject)) yield return child;
        }
    }

    /// <summary>Names of components that a model should not carry, as "object: Type".</summary>
    public static List<string> ForeignComponents(GameObject root)
    {
        var found = new List<string>();
        foreach (var obj in Tree(root))
        {
            foreach (var c in obj.Components)
            {
                // The exact type is compared, so a class derived from a listed one is reported
                // too.
                if (Array.IndexOf(ModelComponents, c.GetType()) < 0) found.Add(obj.Name + ": " + c.GetType().Name);
            }
        }
        return found;
    }

    /// <summary>
    /// The root counts as under itself, and null gives false, so callers can pass an unassigned
    /// joint or anchor.
    /// </summary>
    public static bool IsUnder(Transform? part, GameObject root) => part != null && (part == root.Transform || part.IsChildOf(root.Transform));

    /// <summary>
    /// Alpha is left out: this is the straight-line distance in red, green and blue.
    /// </summary>
    public static float Distance(Color a, Color b) => MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    public static MeshRenderer Part(GameObject root, string name)
    {
        foreach (var obj in Tree(root))
        {
            // An object with the right name but no renderer is passed over and the search goes on.
            // The first match in Tree order wins.
            if (obj.Name == name && obj.GetComponent<MeshRenderer>() is { } r) return r;
        }
        throw new Xunit.Sdk.XunitException($"{root.Name} has no drawn part '{name}'");
    }
}
