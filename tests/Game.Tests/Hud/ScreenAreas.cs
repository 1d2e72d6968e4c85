/// <summary>
/// What the layout tests measure on screen: the screen sizes the HUD is laid out for, the main HUD's widgets and
/// the touch controls as screen rectangles, and the overlap and containment rules they are checked by.
/// </summary>
internal static class ScreenAreas
{
    /// <summary>Desktop, phone (16:9 and 19.5:9), 4:3 tablet and a large tablet.</summary>
    public static TheoryData<int, int> Screens => new()
    {
        { 1920, 1080 },
        { 1280, 720 },
        { 2340, 1080 },
        { 1024, 768 },
        { 2732, 2048 },
    };

    public static Rect RectOf(Transform t) => t.GameObject.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// The main HUD's widgets in reading order; with <paramref name="boosterBars"/> each booster covers the time
    /// and bar that hang under it while it runs.
    /// </summary>
    public static List<(string Name, Rect Rect)> MainHud(Scene scene, bool boosterBars)
    {
        var ui = UIManager.instance!;
        return new List<(string Name, Rect Rect)>
        {
            ("level", RectOf(ui.textLevelNumber!.Transform.Parent!)),
            ("title", RectOf(ui.textAnimal!.Transform.Parent!)),
            ("energy", RectOf(ui.energyProgressBar!.Transform)),
            ("experience", RectOf(ui.xpProgressBar!.Transform)),
            ("attack", RectOf(ui.textAttack!.Transform.Parent!)),
            ("attack booster", Booster(ui.boosterAttackButtonController!, boosterBars)),
            ("experience booster", Booster(ui.boosterXPButtonController!, boosterBars)),
            ("settings", RectOf(scene.Find("SettingsButton")!.Transform)),
        };
    }

    public static void AddTouchControls(Scene scene, List<(string Name, Rect Rect)> into)
    {
        foreach (var name in new[] { "Joystick", "AttackButton", "JumpButton", "SprintButton" }) into.Add((name, RectOf(scene.Find(name)!.Transform)));
    }

    public static bool Overlap(Rect a, Rect b)
    {
        var common = a.Intersect(b);
        return common.Width > 0f && common.Height > 0f;
    }

    /// <summary>Whether <paramref name="inner"/> lies within <paramref name="outer"/>, give or take <paramref name="slack"/> pixels.</summary>
    public static bool Inside(Rect outer, Rect inner, float slack = 0f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack;

    private static Rect Booster(BoosterButtonController booster, bool withBar)
    {
        var button = RectOf(booster.Transform);
        if (!withBar) return button;
        booster.ActivateBooster();
        booster.Scene.UI.Refresh();
        var bar = RectOf(booster.timeProgressBarController!.Transform);
        booster.DeactivateBooster();
        booster.Scene.UI.Refresh();
        return Rect.FromMinMax(Vector2.Min(button.Min, bar.Min), Vector2.Max(button.Max, bar.Max));
    }
}
