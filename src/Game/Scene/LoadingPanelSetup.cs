/// <summary>The loading panel shown at launch, with the bar its countdown fills.</summary>
public static class LoadingPanelSetup
{
    public static LoadingPanelController Build(Scene scene)
    {
        var panel = scene.Create("LoadingPanel");
        var bar = scene.Create("ProgressBar", panel.Transform);
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        var controller = panel.AddComponent<LoadingPanelController>();
        controller.objectImageProgress = bar;
        return controller;
    }
}
