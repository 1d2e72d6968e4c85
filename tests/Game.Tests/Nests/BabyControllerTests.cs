/// <summary>
/// Checks how a baby animal's body is built, placed, scaled and removed in one of the player's
/// slots. SetAnimalByLevel builds a model under the baby's transform and grows it over half a
/// second, and RemoveAnimal shrinks it for as long before destroying it. Because both run over many
/// frames, several tests start one while another is still under way and check that only the latest
/// body survives. The tests take the baby from a fresh NestFixture, so no state passes between
/// them.
/// </summary>
public sealed class BabyControllerTests
{
    private static BabyController Baby(NestFixture f, int slot = 0) => f.Player.babyControllersList[slot]!;

    /// <summary>
    /// The body's name joins the animal of the level with a suffix for the tint, which is set
    /// before the body is built. Levels 16 and 40 both give the dragon, so a level beyond the table
    /// still gets a body.
    /// </summary>
    [Theory]
    [InlineData(0, ModelTint.Baby, "mouse.baby")]
    [InlineData(3, ModelTint.Baby, "fox.baby")]
    [InlineData(16, ModelTint.Baby, "dragon.baby")]
    [InlineData(5, ModelTint.RivalBaby, "wolf.rivalbaby")]
    [InlineData(40, ModelTint.Baby, "dragon.baby")]
    public void A_baby_wears_the_body_of_its_owners_level_in_baby_colours(int level, ModelTint tint, string body)
    {
        var f = new NestFixture();
        var baby = Baby(f);
        baby.modelTint = tint;
        baby.SetAnimalByLevel(level);
        Assert.Equal(body, baby.ObjectAnimalModel!.Name);
        Assert.Same(baby.Transform, baby.ObjectAnimalModel.Transform.Parent);
        Assert.NotNull(baby.AnimatorAnimal);
    }

    [Fact]
    public void A_level_outside_the_table_is_logged()
    {
        var f = new NestFixture();
        Baby(f).SetAnimalByLevel(40);
        Assert.True(f.World.Log.Contains(LogLevel.Warning, "level 40 is outside"));
    }

    /// <summary>
    /// Each offset is the level's shift times the baby's direction, so a Z direction of 0 cancels
    /// the 0.5. The second level counts from the scene's place and not from the last one: 0.3, not
    /// 0.8 + 0.3.
    /// </summary>
    [Fact]
    public void A_baby_stands_aside_by_its_levels_offsets_from_where_the_scene_put_it()
    {
        var f = new NestFixture();
        var baby = Baby(f);
        baby.shiftDirection = 1f;
        baby.shiftDirectionZ = 0f;
        var start = baby.Transform.LocalPosition;
        f.Levels.EvolutionLevels[0].shiftForBaby = 0.8f;
        f.Levels.EvolutionLevels[0].shiftZForBaby = 0.5f;
        f.Levels.EvolutionLevels[1].shiftForBaby = 0.3f;
        f.Levels.EvolutionLevels[1].shiftZForBaby = 0.5f;

        baby.SetAnimalByLevel(0);
        Assert.Equal(start + new Vector3(0.8f, 0f, 0f), baby.Transform.LocalPosition);
        baby.SetAnimalByLevel(1);
        Assert.Equal(start + new Vector3(0.3f, 0f, 0f), baby.Transform.LocalPosition);
    }

    [Fact]
    public void The_four_slots_stand_on_both_sides_and_two_rows_back()
    {
        var f = new NestFixture();
        var places = new List<Vector3>();
        for (int i = 0; i < NestSetup.BabySlots; i++)
        {
            Baby(f, i).SetAnimalByLevel(3);
            places.Add(Baby(f, i).Transform.LocalPosition);
        }
        // Slots 0 and 2 stand on the right, 1 and 3 on the left, with 2 behind 0 and 3 behind 1.
        // Four places are indexed by hand, so this relies on BabySlots being 4.
        Assert.True(places[0].X > 0f && places[1].X < 0f && places[2].X > 0f && places[3].X < 0f);
        Assert.True(places[0].Z < 0f && places[2].Z < places[0].Z && places[3].Z < places[1].Z);
        Assert.Equal(4, places.Distinct().Count());
    }

    [Fact]
    public void A_shown_baby_grows_in_over_half_a_second()
    {
        var f = new NestFixture();
        var baby = Baby(f);
        baby.SetAnimalByLevel(2);
        var model = baby.ObjectAnimalModel!.Transform;
        // The scale is zero before any frame has run, so the body does not flash up at full size.
        // Growth is linear: half size after 0.25 of 0.5 seconds.
        Assert.Equal(Vector3.Zero, model.LocalScale);
        f.RunFor(0.25f);
        Assert.InRange(model.LocalScale.X, 0.45f, 0.55f);
        f.RunFor(0.3f);
        Assert.Equal(Vector3.One, model.LocalScale);
    }

    [Fact]
    public void A_silent_show_builds_the_body_at_full_size()
    {
        var f = new NestFixture();
        var baby = Baby(f);
        // The level is written straight to the field, and no frame runs before the check, so full
        // size has to come from the call itself.
        baby.currentLevel = 4;
        baby.SetAnimalModel(true);
        Assert.Equal(Vector3.One, baby.ObjectAnimalModel!.Transform.LocalScale);
    }

    /// <summary>
    /// The second show comes at 0.2 seconds, while the first body is still growing. Inactive
    /// children are searched too, so a leftover that was merely hidden would also be counted.
    /// </summary>
    [Fact]
    public void Two_shows_in_quick_succession_leave_one_body_of_the_second_level()
    {
        var f = new NestFixture();
        var baby = Baby(f);
        baby.SetAnimalByLevel(1);
        f.RunFor(0.2f);
        baby.SetAnimalByLevel(6);
        f.RunFor(0.6f);
        var bodies = new List<Animator>();
        baby.GameObject.GetComponentsInChildren(bodies, includeInactive: true);
        Assert.Single(bodies);
        Assert.Equal("lynx.baby", baby.ObjectAnimalModel!.Name);
        Assert.Equal(Vector3.One, baby.ObjectAnimalModel.Transform.LocalScale);
    }

    [Fact]
    public void A_removed_baby_shrinks_away_in_half_a_second_and_is_destroyed()
    {
        var f = new NestFixture();
        var baby = Baby(f);
        baby.SetAnimalByLevel(2);
        f.RunFor(0.6f);
        // The model is kept in a local because the baby drops its own reference once the shrink
        // ends. The wait before it lets the growth finish, so the shrink starts from full size.
        var model = baby.ObjectAnimalModel!;
        baby.RemoveAnimal();
        f.RunFor(0.25f);
        Assert.InRange(model.Transform.LocalScale.X, 0.45f, 0.55f);
        f.RunFor(0.3f);
        Assert.True(model.IsDestroyed);
        Assert.Null(baby.ObjectAnimalModel);
        Assert.Null(baby.AnimatorAnimal);
    }

    /// <summary>
    /// Counted from the first hide, the second comes at 0.1 seconds and the new body at 0.2, before
    /// a half-second hide can end. The last second outlasts both hides, so one that destroyed
    /// whatever the baby holds at its end would be caught.
    /// </summary>
    [Fact]
    public void A_second_hide_during_a_hide_does_not_take_the_next_body_with_it()
    {
        var f = new NestFixture();
        var baby = Baby(f);
        baby.SetAnimalByLevel(2);
        f.RunFor(0.6f);
        baby.RemoveAnimal();
        f.RunFor(0.1f);
        baby.RemoveAnimal();
        f.RunFor(0.1f);
        baby.SetAnimalByLevel(3);
        var fresh = baby.ObjectAnimalModel!;
        f.RunFor(1f);
        Assert.False(fresh.IsDestroyed);
        Assert.Same(fresh, baby.ObjectAnimalModel);
        Assert.Equal(Vector3.One, fresh.Transform.LocalScale);
    }

    /// <summary>
    /// SetSpeed must cope with having no animator, and the extra frame gives a hide that was
    /// wrongly started a chance to fail.
    /// </summary>
    [Fact]
    public void Removing_a_baby_that_shows_nothing_only_forgets_its_animator()
    {
        var f = new NestFixture();
        var baby = Baby(f);
        baby.RemoveAnimal();
        baby.SetSpeed(3f);
        f.Step();
        Assert.Null(baby.ObjectAnimalModel);
        Assert.Null(baby.AnimatorAnimal);
    }

    [Fact]
    public void The_owners_speed_reaches_the_babys_animator()
    {
        var f = new NestFixture();
        var baby = Baby(f);
        baby.SetAnimalByLevel(3);
        baby.SetSpeed(2.5f);
        Assert.Equal(2.5f, baby.AnimatorAnimal!.GetFloat("Speed"));
    }

    [Fact]
    public void Babies_follow_their_owner_as_it_walks_and_turns()
    {
        var f = new NestFixture();
        var baby = Baby(f, 1);
        baby.SetAnimalByLevel(3);
        f.RunFor(0.6f);
        var owner = f.Player.Transform;
        // The local place is taken before the owner moves, and after the growth is done. The
        // expected point is then worked out from the owner's new position and rotation, so it does
        // not depend on the baby having followed.
        var local = baby.Transform.LocalPosition;
        owner.Position = new Vector3(12f, 0f, -4f);
        owner.Rotation = Mathf.Euler(0f, 90f, 0f);
        f.RunFor(1f);
        var expected = owner.TransformPoint(local);
        var model = baby.ObjectAnimalModel!.Transform.Position;
        Assert.Equal(expected.X, model.X, 3);
        Assert.Equal(expected.Z, model.Z, 3);
        // Facing +X after a quarter turn to the right, the owner's left side (slot 1) lies toward +Z.
        Assert.True(model.Z > owner.Position.Z);
    }
}
