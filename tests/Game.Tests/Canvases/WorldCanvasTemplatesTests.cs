/// <summary>
/// Checks what the canvas templates build for the different element looks, and that the result
/// works on screen. The Looks table states which parts a look has; the other tests cover building
/// from a template under an owner, ignoring the pointer, and readable text size. All but the
/// template test go through CanvasFixture, whose first frame has already run. The screen tests
/// place the camera themselves and step once more before they measure.
/// </summary>
public sealed class WorldCanvasTemplatesTests
{
    /// <summary>
    /// The columns are the look's name, whether it has a bar, whether that bar is shown, and
    /// whether it has an experience text. The energy text and bar text follow the bar column.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Looks() => new()
    {
        { nameof(ElementCanvasLook.Food), true, true, false },
        { nameof(ElementCanvasLook.Creature), true, true, false },
        { nameof(ElementCanvasLook.Nest), true, true, true },
        { nameof(ElementCanvasLook.Rival), true, false, true },
        { nameof(ElementCanvasLook.Player), true, false, false },
    };

    /// <summary>
    /// Turns a name from the table back into its look. Unlisted names fall through to Player, so a
    /// new look needs an arm here as well as a row above.
    /// </summary>
    private static ElementCanvasLook Look(string name) => name switch
    {
        nameof(ElementCanvasLook.Food) => ElementCanvasLook.Food,
        nameof(ElementCanvasLook.Creature) => ElementCanvasLook.Creature,
        nameof(ElementCanvasLook.Nest) => ElementCanvasLook.Nest,
        nameof(ElementCanvasLook.Rival) => ElementCanvasLook.Rival,
        _ => ElementCanvasLook.Player,
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_canvas_has_the_parts_its_element_uses_and_its_texts_rest_hidden(string look, bool bar, bool barShown, bool xp)
    {
        var f = new CanvasFixture(Look(look));
        var canvas = f.Canvas;
        Assert.Equal(bar, canvas.energyBarController != null);
        Assert.Equal(bar, canvas.energyTextController != null);
        Assert.Equal(bar, canvas.textEnergyBar != null);
        Assert.Equal(xp, canvas.xpTextController != null);
        // Player has no bar, so its shown column is not read. Rival has one that starts switched
        // off.
        if (bar) Assert.Equal(barShown, canvas.energyBarController!.GameObject.ActiveSelf);
        // A text that is missing counts as hidden, so this holds for looks without one.
        Assert.False(canvas.energyTextController?.GameObject.ActiveSelf ?? false);
        Assert.False(canvas.xpTextController?.GameObject.ActiveSelf ?? false);
        Assert.Equal(CanvasRenderMode.WorldSpace, canvas.GetComponent<Canvas>()!.RenderMode);
        Assert.Equal(0, f.World.Log.WarningCount);
    }

    [Fact]
    public void The_canvas_template_builds_the_same_canvas_under_an_object_from_a_template()
    {
        var world = new GameTestWorld();
        var canvas = world.Build(s =>
        {
            var owner = s.Create("Nest");
            var built = s.Instantiate(WorldCanvasTemplates.ElementCanvas(ElementCanvasLook.Nest, 2f), owner.Transform);
            s.Instantiate(WorldCanvasTemplates.SpawnPointCanvas(1f), owner.Transform);
            return built.GetComponent<ElementCanvasController>()!;
        });
        world.Step();
        // The height given to the template becomes the local Y under the owner, and turning toward
        // the camera leaves it alone.
        Assert.Equal(new Vector3(0f, 2f, 0f), canvas.Transform.LocalPosition);
        Assert.NotNull(canvas.xpTextController);
        // The spawn point canvas was not kept when built, so it is found by going up to the shared
        // owner and searching down.
        Assert.NotNull(canvas.Transform.Parent!.GameObject.GetComponentInChildren<SpawnPointCanvasController>()!.xpTextController);
    }

    [Fact]
    public void World_canvases_never_catch_the_pointer()
    {
        var f = new CanvasFixture(ElementCanvasLook.Creature);
        // Brings the bar into view. Off screen, the raycasts below would find nothing whatever the
        // canvas did.
        f.Camera!.Transform.LookAt(f.Canvas.Transform.Position);
        // The energy text is hidden until a hit, so one is needed before its centre can be tested.
        f.Canvas.GatherEnergy(3);
        f.Step();
        var bar = f.Canvas.energyBarController!.GetComponent<Image>()!;
        Assert.True(bar.IsVisible);
        Assert.Null(f.Scene.UI.Raycast(bar.ScreenRect.Center));
        Assert.Null(f.Scene.UI.Raycast(f.EnergyText.textEnergy!.ScreenRect.Center));
    }

    [Fact]
    public void From_the_third_person_distance_the_numbers_are_big_enough_to_read()
    {
        // Nest is the look with a bar shown and both floating texts, so a single canvas covers the
        // three sizes.
        var f = new CanvasFixture(ElementCanvasLook.Nest);
        var camera = f.Camera!;
        camera.FieldOfView = 60f;
        var canvasPosition = f.Canvas.Transform.Position;
        // 2 up and 6 back puts the camera about 6.3 units away.
        camera.Transform.Position = canvasPosition + new Vector3(0f, 2f, -6f);
        camera.Transform.LookAt(canvasPosition);
        f.Canvas.SetEnergyBarPositionInPercent(10, 3);
        f.Canvas.GatherEnergy(7);
        f.Canvas.GatherXP(7);
        // Lets the canvas turn to the moved camera before its texts are measured.
        f.Step();
        foreach (var text in new[] { f.Canvas.textEnergyBar!, f.EnergyText.textEnergy!, f.XPText.textEnergy! })
        {
            Assert.True(text.IsVisible, text.Name);
            // Font size times screen scale gives the height in pixels, and 14 of 720 lines is
            // about 2% of the screen height.
            float pixels = text.ResolvedFontSize * text.ScreenScale;
            Assert.True(pixels >= 14f, $"{text.Name} is {pixels} px tall on a 720-line screen");
        }
    }
}
