/*
 * Tests what rivals gain and lose through nests: the baby from a hatched egg, experience for
 * breaking another's egg, and the limit of four babies. The tests strike through AttackByBot and
 * the fixture's helpers, then run just past 60 seconds to hatch the eggs.
 */
using static NestController.NestState;

/// <summary>Nests and rivals with their four baby slots, the rivals standing still so only the test's hits land.</summary>
public sealed class NestWithRivalTests
{
    /// <summary>
    /// Adds nests to the running world from x = 10 in steps of 4 m, apart from the fixture's own at
    /// x = 3.
    /// </summary>
    private static List<NestController> MoreNests(NestFixture f, int count) => f.World.Build(s =>
    {
        var list = new List<NestController>();
        for (int i = 0; i < count; i++) list.Add(NestSetup.BuildNest(s, null, new Vector3(10f + 4f * i, 0f, 0f)));
        return list;
    });

    private static void Capture(NestController nest, BotController rival)
    {
        for (int i = 0; i < 10; i++) nest.AttackByBot(rival);
    }

    [Fact]
    public void A_rivals_hatched_egg_gives_it_a_baby_in_rival_colours_until_the_rival_dies()
    {
        var f = new NestFixture();
        // Set before the egg hatches, because the level decides which baby model appears.
        f.RivalA.CurrentLevel = 4;
        f.CaptureRivalEgg(f.RivalA);
        f.RunFor(60.1f);
        Assert.Same(f.Nest, f.RivalA.nestControllersList[0]);
        Assert.Equal(1, f.RivalA.countActiveBabies);
        Assert.Equal("badger.rivalbaby", f.RivalA.babyControllersList[0]!.ObjectAnimalModel!.Name);

        f.RivalA.RemoveBabiesAndNests();
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.Equal(0, f.RivalA.countActiveBabies);
        f.RunFor(0.6f);
        Assert.Null(f.RivalA.babyControllersList[0]!.ObjectAnimalModel);
    }

    /// <summary>
    /// The caps are 35 for the character and 25 for RivalA. A tenth is 3.5 or 2.5, and halves round
    /// to even, which gives 4 and 2.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 2)]
    public void A_rival_breaking_a_hatched_egg_earns_a_tenth_of_the_owners_energy_cap(bool playersEgg, int xp)
    {
        var f = new NestFixture();
        if (playersEgg) f.CapturePlayerEgg();
        else f.CaptureRivalEgg(f.RivalA);
        f.RunFor(60.1f);
        int before = f.RivalB.currentExperience;
        f.HitBy(f.RivalB, 10);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.Equal(before + xp, f.RivalB.currentExperience);
        if (!playersEgg) Assert.Null(f.RivalA.nestControllersList[0]);
    }

    [Fact]
    public void A_rival_with_four_babies_takes_an_empty_nest_at_zero_and_gets_no_further()
    {
        var f = new NestFixture();
        var nests = MoreNests(f, 4);
        foreach (var nest in nests) Capture(nest, f.RivalA);
        f.RunFor(60.1f);
        Assert.Equal(4, f.RivalA.countActiveBabies);

        // Unlike the character, whose hit is refused outright, a rival with four babies does
        // become the nest's owner, but its progress stays at zero.
        f.HitBy(f.RivalA, 3);
        Assert.Equal(BotCapturing, f.Nest.CurrentState);
        Assert.Same(f.RivalA, f.Nest.CurrentBotController);
        Assert.Equal(0f, f.Nest.CaptureProgress);
        Assert.Equal("0 %", f.BarText);
        Assert.Equal("A rival is capturing", f.Label);

        // One of its eggs broken by the player: three babies, and its captures advance again.
        f.HitByPlayerOn(nests[0], 10);
        Assert.Equal(3, f.RivalA.countActiveBabies);
        f.HitBy(f.RivalA);
        // Progress is a single tenth, so the three hits made at the limit were not saved up.
        Assert.Equal(1, (int)MathF.Round(f.Nest.CaptureProgress * 10f));
    }
}
