/// <summary>
/// Resolves the body names of the evolution content to the animal model templates (in their natural colours;
/// owners that want the player's, a rival's or a baby's colours ask the models for that tint by level).
/// </summary>
public static class AnimalBodies
{
    public static IReadOnlyList<string> Names => AnimalModels.Names;

    /// <summary>The template for a body name, or null when no body has that name.</summary>
    public static Template? Find(string name) => AnimalModels.LevelOf(name) >= 0 ? AnimalModels.Get(name) : null;
}
