using System.Numerics;

namespace Nestbound.Engine;

public sealed partial class Scene
{
    private UISystem? ui;

    /// <summary>Canvases, layout, pointer routing to widgets and keyboard focus.</summary>
    public UISystem UI => ui ??= new UISystem(this);

    private WorldLabelSpacing? worldLabels;

    /// <summary>Keeps the world canvases' labels apart on screen and clear of the HUD; made on first use.</summary>
    public WorldLabelSpacing WorldLabels => worldLabels ??= new WorldLabelSpacing(this);

    /// <summary>A screen-space canvas at the root, 1920x1080 reference scaled to the screen.</summary>
    public Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        var canvas = Create(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        _ = canvas.RectTransform;
        return canvas;
    }

    /// <summary>A world-space canvas of <paramref name="size"/> canvas units, each <paramref name="metresPerUnit"/> long.</summary>
    public Canvas CreateWorldCanvas(string name, Vector2 size, float metresPerUnit, Transform? parent = null)
    {
        var obj = Create(name, parent);
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldSize = size;
        obj.Transform.LocalScale = new Vector3(metresPerUnit);
        _ = canvas.RectTransform;
        return canvas;
    }

    /// <summary>An empty UI object (a rectangle) under a canvas or another UI object.</summary>
    public RectTransform CreateUI(string name, Component parent) =>
        Create(name, parent.Transform).AddComponent<RectTransform>();

    /// <summary>A UI object with one widget, under a canvas or another UI object.</summary>
    public T CreateUI<T>(string name, Component parent) where T : UIElement, new()
    {
        var rect = CreateUI(name, parent);
        return rect.GameObject.AddComponent<T>();
    }
}
