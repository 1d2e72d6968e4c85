/// <summary>A crowd of food and creatures is hit, strikes back and grows again all the time: none of it may allocate.</summary>
public sealed class HitAllocationTests
{
    [Fact]
    public void Food_hit_flashed_eaten_and_grown_back_allocates_nothing()
    {
        var w = new ElementWorld();
        var food = w.Food(Vector3.Zero, f => f.startResourceAmount = 6);
        w.Step();
        long perCycle = Nestbound.Tests.Support.Allocations.Fewest(() =>
        {
            for (int hit = 0; hit < 2; hit++)
            {
                food.GatherResourceByPlayer(3);
                w.RunFor(0.55f);
            }
            food.GameObject.SetActive(true);
            food.RespawnObject();
            w.RunFor(0.55f);
        });
        Assert.Equal(0, perCycle);
        Assert.True(food.GameObject.ActiveSelf);
        Assert.Equal(6, food.ResourceAmount);
        Assert.Equal(Vector3.One, food.Transform.LocalScale);
    }

    [Fact]
    public void A_creature_hit_turning_striking_and_grown_back_allocates_nothing()
    {
        var w = new ElementWorld();
        w.PlacePlayer(new Vector3(0f, 0f, 1.5f));
        var creature = w.Creature(Vector3.Zero, c => c.startEnergy = 1_000_000);
        w.Step();
        long perCycle = Nestbound.Tests.Support.Allocations.Fewest(() =>
        {
            creature.AddDamageByPlayer(1);
            // The flash, the turn, the strike with its disc and the cool-down.
            w.RunFor(3.5f);
            creature.RespawnEnemy();
            w.RunFor(0.6f);
        });
        Assert.Equal(0, perCycle);
        Assert.False(creature.IsFlashing);
        Assert.Equal(Vector3.One, creature.Transform.LocalScale);
    }
}
