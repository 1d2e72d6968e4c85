/// <summary>The two world canvases of an element: the one over it and the one at its spawn point.</summary>
public static class ElementCanvases
{
    public static ElementCanvasController Element(Scene scene, Transform parent, float height)
    {
        var canvas = scene.Create("ElementCanvas", parent);
        canvas.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return canvas.AddComponent<ElementCanvasController>();
    }

    public static SpawnPointCanvasController SpawnPoint(Scene scene, Transform parent, float height)
    {
        var canvas = scene.Create("SpawnPointCanvas", parent);
        canvas.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var controller = canvas.AddComponent<SpawnPointCanvasController>();
        var text = scene.Create("XPText", canvas.Transform);
        controller.xpTextController = text.AddComponent<ElementXPTextController>();
        return controller;
    }
}
