/// <summary>
/// Lets a spawn point in the launched default scene show its experience text, then compares the
/// text's screen rectangle with the HUD plates on each frame of the rise. Screen Y grows downward
/// here, so "under a plate" means the text's Y is at least the plate's YMax. The same run checks
/// the world position, since holding the text below the HUD must not alter its rise or its return.
/// </summary>
public sealed class WorldLabelLayoutTests
{
    [Fact]
    public void A_rising_experience_text_in_the_launched_game_stops_under_the_hud_and_keeps_its_rise_timing()
    {
        SpawnPointCanvasController? point = null;
        var world = GameTestWorld.WithDefaultScene(extra: (scene, _) =>
        {
            // A spawn point a few steps ahead of the start, under the title plate's side of the screen.
            var spot = scene.Create("Spot");
            spot.Transform.Position = new Vector3(-2.5f, 0f, 4f);
            point = WorldCanvasTemplates.AddSpawnPointCanvas(scene, spot.Transform, 1.5f);
        });
        world.RunFor(1f);
        var hud = UIManager.instance!;
        var plates = new[] { hud.textAnimal!.Transform.Parent!, hud.energyProgressBar!.Transform, hud.xpProgressBar!.Transform }
            .Select(t => t.GameObject.GetComponent<RectTransform>()!).ToList();
        var text = point!.xpTextController!;
        var rect = text.GetComponent<RectTransform>()!;
        var start = text.Transform.Position;

        point.GatherXP(20);
        float highest = float.MaxValue;
        bool underPlates = false;
        // At 60 frames a second these 29 frames cover about 8 × 29/60 = 3.9 m, so the text is
        // still up for the 3.5 m check; the two steps after it pass the half second.
        for (int frame = 0; frame < 29; frame++)
        {
            world.Step();
            var screen = rect.ScreenRect;
            highest = MathF.Min(highest, screen.Y);
            foreach (var plate in plates)
            {
                var p = plate.ScreenRect;
                // A plate counts when it is visible and shares some horizontal span with the text;
                // touching edges do not count.
                if (screen.XMax <= p.X || screen.X >= p.XMax || !plate.IsVisible) continue;
                underPlates = true;
                Assert.True(screen.Y >= p.YMax, $"frame {frame}: the text at {screen} runs under {plate.Name} at {p}");
            }
        }
        // Without this the loop could pass by skipping each plate.
        Assert.True(underPlates, "the text never came under the plates' side of the screen");
        // The rise itself is untouched: 8 m a second in world space, back home after half a second.
        Assert.True(text.Transform.Position.Y - start.Y > 3.5f);
        world.Step(2);
        Assert.False(text.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(start, text.Transform.Position) < 1e-4f);
    }
}
