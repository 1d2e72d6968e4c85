/// <summary>
/// Checks the numbers that float up from a canvas when energy or experience changes. A call on the
/// canvas sets the text and shows it at once; stepping the scene then lifts it 8 units a second for
/// half a second, after which it hides and returns to its rest place. The two kinds differ on a
/// repeated hit: the energy text starts its rise again, while the experience text keeps the first
/// rise and its end. They also differ in space, since energy moves in local position and experience
/// in world position. Most timing tests step 31 frames, then one more, to pin the exact frame of
/// hiding.
/// </summary>
public sealed class FloatingTextTests
{
    // 1/64 s frames: half a second is exactly 32 of them.
    private const float Dt = 1f / 64f;

    /// <summary>
    /// The loseXP row ends in a space because the HUD's title is appended to it in the assertion,
    /// the title being known only at run time.
    /// </summary>
    [Theory]
    [InlineData("gather", 1234, "1.23K")]
    [InlineData("lose", 10, "- 10")]
    [InlineData("lose", 0, "- 0")]
    [InlineData("loseXP", 5, "- 5 ")]
    public void A_hit_shows_its_number_over_the_element(string operation, int amount, string text)
    {
        var f = new CanvasFixture(ElementCanvasLook.Creature);
        switch (operation)
        {
            case "gather": f.Canvas.GatherEnergy(amount); break;
            case "lose": f.Canvas.LoseEnergy(amount); break;
            default: f.Canvas.LoseXP(amount); break;
        }
        var label = f.EnergyText.GetComponent<Text>()!;
        Assert.True(f.EnergyText.GameObject.ActiveSelf);
        Assert.Equal(operation == "loseXP" ? text + f.TitleXP : text, label.Value);
    }

    [Fact]
    public void A_canvas_without_a_bar_never_shows_energy_numbers_even_with_an_energy_text()
    {
        var f = new CanvasFixture(ElementCanvasLook.Creature);
        // Only the bar is taken away and the energy text stays in place, so the bar's presence
        // alone decides whether numbers show.
        f.Canvas.energyBarController = null;
        f.Canvas.GatherEnergy(5);
        f.Canvas.LoseEnergy(5);
        f.Canvas.LoseXP(5);
        Assert.False(f.EnergyText.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hidden_bar_still_lets_damage_numbers_show()
    {
        var f = new CanvasFixture(ElementCanvasLook.Rival);
        // Rival has a bar that is switched off rather than missing, and that is enough for numbers
        // to show.
        Assert.False(f.Canvas.energyBarController!.GameObject.ActiveSelf);
        f.Canvas.GatherEnergy(3);
        // Being active in the hierarchy also proves that the text does not hang under the hidden
        // bar.
        Assert.True(f.EnergyText.GameObject.ActiveInHierarchy);
        Assert.Equal("3", f.EnergyText.textEnergy!.Value);
    }

    [Fact]
    public void The_energy_number_rises_eight_local_units_a_second_for_half_a_second_then_hides_at_rest()
    {
        var f = new CanvasFixture(ElementCanvasLook.Food, Dt);
        var rest = f.EnergyText.Transform.LocalPosition;
        f.Canvas.GatherEnergy(4);
        f.Step(31);
        Assert.True(f.EnergyText.GameObject.ActiveSelf);
        // 31 frames at 8 units a second give 31 * 8 / 64 = 3.875 units.
        Assert.Equal(rest.Y + 31 * 8f * Dt, f.EnergyText.Transform.LocalPosition.Y, 4);
        Assert.Equal(rest.X, f.EnergyText.Transform.LocalPosition.X);
        // The 32nd frame completes the half second.
        f.Step();
        Assert.False(f.EnergyText.GameObject.ActiveSelf);
        Assert.False(f.EnergyText.isAnimationActive);
        Assert.Equal(rest, f.EnergyText.Transform.LocalPosition);
    }

    [Fact]
    public void A_second_hit_shows_the_new_number_and_restarts_the_rise_from_the_rest_place()
    {
        var f = new CanvasFixture(ElementCanvasLook.Food, Dt);
        var rest = f.EnergyText.Transform.LocalPosition;
        f.Canvas.GatherEnergy(4);
        f.Step(20);
        f.Canvas.GatherEnergy(7);
        Assert.Equal("7", f.EnergyText.textEnergy!.Value);
        // The reset happens inside the call, before any frame runs.
        Assert.Equal(rest, f.EnergyText.Transform.LocalPosition);
        // This is frame 51 after the first hit. A text still on the first hit's clock would have
        // hidden at frame 32.
        f.Step(31);
        Assert.True(f.EnergyText.GameObject.ActiveSelf);
        f.Step();
        Assert.False(f.EnergyText.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_energy_number_rises_only_in_game_time()
    {
        var f = new CanvasFixture(ElementCanvasLook.Food, Dt);
        var rest = f.EnergyText.Transform.LocalPosition;
        f.Canvas.GatherEnergy(4);
        f.Scene.Time.TimeScale = 0f;
        // 100 frames would be over three rises at normal speed, but at a time scale of 0 neither
        // the rise nor the hiding advances.
        f.Step(100);
        Assert.True(f.EnergyText.GameObject.ActiveSelf);
        Assert.Equal(rest, f.EnergyText.Transform.LocalPosition);
    }

    [Fact]
    public void An_experience_gain_reads_plus_the_number_two_spaces_and_the_title()
    {
        var f = new CanvasFixture(ElementCanvasLook.Nest);
        f.Canvas.GatherXP(1500);
        Assert.Equal("+1.5K  " + f.TitleXP, f.XPText.textEnergy!.Value);
        Assert.True(f.XPText.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_canvas_without_an_experience_text_ignores_experience()
    {
        var f = new CanvasFixture(ElementCanvasLook.Food);
        f.Canvas.GatherXP(10);
        Assert.Null(f.Canvas.xpTextController);
        // A missing experience text is an accepted setup, so the call passes without a warning.
        Assert.Equal(0, f.World.Log.WarningCount);
    }

    [Fact]
    public void The_experience_text_rises_along_world_up_and_comes_back_to_where_it_first_started()
    {
        var f = new CanvasFixture(ElementCanvasLook.Nest, Dt);
        var text = f.XPText.Transform;
        var rest = text.Position;
        f.Canvas.GatherXP(5);
        f.Step(31);
        // World position is measured here, unlike the energy text, so the tilt of a canvas facing
        // the camera must not bend the path.
        Assert.Equal(rest.Y + 31 * 8f * Dt, text.Position.Y, 3);
        Assert.Equal(rest.X, text.Position.X, 4);
        Assert.Equal(rest.Z, text.Position.Z, 4);
        f.Step();
        Assert.False(f.XPText.GameObject.ActiveSelf);
        AssertClose(rest, text.Position);
    }

    [Fact]
    public void Two_gains_within_half_a_second_show_the_second_text_and_the_first_rise_still_ends_on_time()
    {
        var f = new CanvasFixture(ElementCanvasLook.Nest, Dt);
        f.Canvas.GatherXP(5);
        f.Step(20);
        float height = f.XPText.Transform.Position.Y;
        f.Canvas.GatherXP(9);
        Assert.Equal("+9  " + f.TitleXP, f.XPText.textEnergy!.Value);
        // The second gain swaps the text but leaves it at the height reached so far, 20 * 8 / 64 =
        // 2.5 units up.
        Assert.Equal(height, f.XPText.Transform.Position.Y);
        // 20 + 11 = 31 frames since the first gain, so the next one ends the rise although the
        // second text has been up for only 12.
        f.Step(11);
        Assert.True(f.XPText.GameObject.ActiveSelf);
        f.Step();
        Assert.False(f.XPText.GameObject.ActiveSelf);
    }

    [Fact]
    public void On_a_moving_element_the_experience_text_returns_to_the_point_it_first_started_at()
    {
        var f = new CanvasFixture(ElementCanvasLook.Rival, Dt);
        f.Canvas.GatherXP(5);
        f.Step();
        // Read after a frame of the first rise, when the start position has been recorded.
        var recorded = f.XPText.startPosition;
        // Outlasts the 32-frame rise, so the second gain starts a new one instead of joining the
        // first.
        f.Step(40);
        f.Element.Transform.Position += new Vector3(5f, 0f, 0f);
        f.Canvas.GatherXP(5);
        f.Step(40);
        AssertClose(recorded, f.XPText.Transform.Position);
        // The element moved 5 units and took its canvas along, but the text went back to the old
        // world point. The start is recorded once and not refreshed by later gains.
        Assert.True(Vector3.Distance(f.Canvas.Transform.Position, f.XPText.Transform.Position) > 4f);
    }

    [Fact]
    public void The_spawn_point_text_stays_visible_when_its_element_is_switched_off_as_it_pays_out()
    {
        var f = new CanvasFixture(ElementCanvasLook.Creature, Dt);
        var rest = f.SpawnPoint.xpTextController!.Transform.Position;
        f.SpawnPoint.GatherXP(10);
        // Switched off right after the payout. The text belongs to the separate spawn point
        // object, so it goes on rising and ends at frame 10 + 22 = 32.
        f.Element.SetActive(false);
        f.Step(10);
        var text = f.SpawnPoint.xpTextController!;
        Assert.True(text.GameObject.ActiveInHierarchy);
        Assert.Equal("+10  " + f.TitleXP, text.textEnergy!.Value);
        f.Step(22);
        Assert.False(text.GameObject.ActiveSelf);
        AssertClose(rest, text.Transform.Position);
    }

    [Fact]
    public void Without_a_HUD_the_texts_still_show_and_one_warning_says_the_title_is_missing()
    {
        var f = new CanvasFixture(ElementCanvasLook.Nest, withHud: false);
        f.Canvas.GatherXP(3);
        f.Canvas.GatherXP(4);
        // With no title the text ends in its two spaces. The second gain adds no second warning.
        Assert.Equal("+4  ", f.XPText.textEnergy!.Value);
        Assert.Equal(1, f.World.Warnings("no HUD manager"));
    }

    /// <summary>
    /// Compares by distance because world positions are worked out through parent transforms, where
    /// rounding can break exact equality.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
