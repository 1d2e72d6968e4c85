/// <summary>The two world canvases of an element: the one over it and the one at its spawn point.</summary>
public static class ElementCanvases
{
    public static ElementCanvasController Food(Scene scene, Transform food, float height) =>
        WorldCanvasTemplates.AddElementCanvas(scene, food, ElementCanvasLook.Food, height);

    public static ElementCanvasController Creature(Scene scene, Transform creature, float height) =>
        WorldCanvasTemplates.AddElementCanvas(scene, creature, ElementCanvasLook.Creature, height);

    public static SpawnPointCanvasController SpawnPoint(Scene scene, Transform point, float height) =>
        WorldCanvasTemplates.AddSpawnPointCanvas(scene, point, height);
}
