/// <summary>
/// Checks what the default scene and the Scatter helper place: how many elements, where, on which
/// layers and with which spawn points. Most tests start from DefaultWorld, which builds the scene
/// and gathers its elements into one BiomeElements per biome, in the order of the world's biomes.
/// The last test goes further and plays a short fight, with the player eating food and trading
/// blows with a creature.
/// </summary>
public sealed class ElementSetupTests
{
    private static (GameTestWorld world, List<BiomeElements> elements) DefaultWorld()
    {
        var world = GameTestWorld.WithDefaultScene();
        // The default scene places them itself; find them again biome by biome.
        var elements = new List<BiomeElements>();
        foreach (var biome in world.World!.Biomes)
        {
            var found = new BiomeElements(biome.Index);
            // Only the start biome is open at launch, so the search must include inactive objects
            // or the closed biomes would come out empty.
            biome.Area.GetComponentsInChildren(found.Food, includeInactive: true);
            biome.Area.GetComponentsInChildren(found.Creatures, includeInactive: true);
            elements.Add(found);
        }
        return (world, elements);
    }

    [Fact]
    public void Every_biome_has_food_and_creatures_in_its_area_each_with_one_collider_on_its_layer_and_a_spawn_point()
    {
        var (world, elements) = DefaultWorld();
        var colliders = new List<Collider>();
        foreach (var biome in elements)
        {
            // These are lower limits, so the scene can gain elements without breaking the test.
            Assert.True(biome.Food.Count >= 10, $"biome {biome.Biome}: {biome.Food.Count} food");
            Assert.True(biome.Creatures.Count >= 4, $"biome {biome.Biome}: {biome.Creatures.Count} creatures");
            var area = world.World!.Biomes[biome.Biome].Area;
            foreach (var food in biome.Food)
            {
                // The same list is refilled for each element, and Single holds only if the call
                // replaces the old contents.
                food.GameObject.GetComponents(colliders);
                Assert.Single(colliders);
                Assert.Equal(GameLayers.Food, food.GameObject.Layer);
                // A food sits two levels below its area, under a holder it shares with its spawn
                // point. The point must not hang under the food itself, or it would be switched
                // off along with it and could not count.
                Assert.True(food.Transform.Parent!.Parent == area.Transform);
                var point = food.Transform.Parent.GameObject.GetComponentInChildren<SpawnPointResource>(includeInactive: true)!;
                Assert.Same(food, point.resourceObject);
                Assert.Equal(20f, point.timeToRespawn);
                Assert.NotNull(food.spawnPointCanvasController?.xpTextController);
                Assert.NotNull(food.elementCanvasController);
            }
            foreach (var creature in biome.Creatures)
            {
                creature.GameObject.GetComponents(colliders);
                Assert.Single(colliders);
                Assert.Equal(GameLayers.Creatures, creature.GameObject.Layer);
                var point = creature.Transform.Parent!.GameObject.GetComponentInChildren<SpawnPointEnemy>(includeInactive: true)!;
                Assert.Same(creature, point.enemyController);
                Assert.Equal(ElementBuilder.CreatureRespawnSeconds, point.timeToRespawn);
                Assert.NotNull(creature.pointToAttack);
                Assert.NotNull(creature.GetComponentInChildren<Animator>(includeInactive: true));
            }
        }
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void A_creature_has_one_animator_so_the_lunge_it_is_told_to_play_shows_on_its_body()
    {
        var (world, elements) = DefaultWorld();
        var creature = elements[0].Creatures[0];
        var animators = new List<Animator>();
        creature.GameObject.GetComponentsInChildren(animators, includeInactive: true);
        // With a second animator, the one that gets the flag might not be the one that moves the
        // body.
        var animator = Assert.Single(animators);
        var body = animator.GetComponent<AnimatorRig>()!.Body!;
        world.Step(5);
        // The resting pose is taken after a few frames, so the comparison starts from a body that
        // is already being animated.
        var rest = body.LocalRotation;
        animator.SetBool(AnimatorNames.IsAttack, true);
        world.RunFor(0.25f);
        // The dot product of two unit rotations is the cosine of half the angle between them, so a
        // value below 0.995 means the body turned by more than about 11.5 degrees.
        Assert.True(Quaternion.Dot(rest, body.LocalRotation) < 0.995f, "the body did not lean into the lunge");
    }

    [Fact]
    public void Creatures_get_tougher_deeper_into_a_biome_and_from_biome_to_biome()
    {
        var (_, elements) = DefaultWorld();
        // Starting from 0 means that the first biome only needs creatures with some energy.
        int previousWeakest = 0;
        foreach (var biome in elements)
        {
            // With these starting values a biome without creatures fails the first check below,
            // since 0 is not greater than int.MaxValue.
            int weakest = int.MaxValue, strongest = 0;
            foreach (var creature in biome.Creatures)
            {
                weakest = Math.Min(weakest, creature.startEnergy);
                strongest = Math.Max(strongest, creature.startEnergy);
            }
            Assert.True(strongest > weakest, $"biome {biome.Biome} has one kind of creature");
            // Only the weakest creatures are compared, so ranges may overlap: 20 to 40 followed by
            // 30 to 60 passes.
            Assert.True(weakest > previousWeakest, $"biome {biome.Biome} is not tougher than the one before");
            previousWeakest = weakest;
        }
    }

    [Fact]
    public void Only_the_start_biome_can_be_hit_at_launch_and_a_closed_area_hides_its_elements_from_attacks()
    {
        var (world, elements) = DefaultWorld();
        world.Step();
        var hits = new List<Collider>();
        int mask = GameLayers.Mask(GameLayers.Food, GameLayers.Creatures);
        foreach (var biome in elements)
        {
            var food = biome.Food[0];
            // Elements stand more than 1.5 apart, so a sphere of 0.3 around one food can touch
            // only its own collider. The closed biomes must give none.
            world.Scene.Physics.OverlapSphere(food.Transform.Position, 0.3f, mask, hits);
            Assert.Equal(biome.Biome == 0 ? 1 : 0, hits.Count);
        }
        world.World!.Biomes[0].Area.SetActive(false);
        // No step runs between closing the area and this query, so the colliders must leave the
        // physics world at once.
        world.Scene.Physics.OverlapSphere(elements[0].Creatures[0].Transform.Position, 0.3f, mask, hits);
        Assert.Empty(hits);
        // The creature's own switch is untouched, so it is ActiveInHierarchy that shows the closed
        // area above it.
        Assert.False(elements[0].Creatures[0].GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Elements_stand_inside_their_biome_clear_of_each_other()
    {
        var (world, elements) = DefaultWorld();
        foreach (var biome in elements)
        {
            var bounds = world.World!.Biomes[biome.Biome].Bounds;
            var spots = new List<Vector3>();
            foreach (var food in biome.Food) spots.Add(food.Transform.Position);
            // Food and creatures share one list, so the distance check also covers a food standing
            // too near a creature.
            foreach (var creature in biome.Creatures) spots.Add(creature.Transform.Position);
            for (int i = 0; i < spots.Count; i++)
            {
                Assert.True(bounds.Contains(spots[i]), $"biome {biome.Biome}: {spots[i]} is outside");
                // Starting at i + 1 checks each pair once and never compares a spot with itself.
                for (int j = i + 1; j < spots.Count; j++) Assert.True(Vector3.Distance(spots[i], spots[j]) > 1.5f, $"{spots[i]} and {spots[j]} overlap");
            }
        }
    }

    [Fact]
    public void The_stress_helper_places_as_many_elements_as_asked_inside_the_rectangle()
    {
        var world = new GameTestWorld();
        var rect = new WorldRect(-20f, -20f, 20f, 20f);
        var area = world.Build(s => s.Create("Area"));
        // The counts differ, 40 food and 25 creatures, so swapping the two arguments would be
        // noticed.
        var placed = ElementSetup.Scatter(world.Scene, area.Transform, rect, 40, 25, biome: 1);
        world.RunFor(1f);
        Assert.Equal(40, placed.Food.Count);
        Assert.Equal(25, placed.Creatures.Count);
        foreach (var creature in placed.Creatures) Assert.True(rect.Contains(creature.Transform.Position));
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void The_character_s_attack_eats_meadow_food_and_provokes_a_meadow_creature()
    {
        var world = GameTestWorld.WithDefaultScene();
        var player = world.World!.Player;
        world.RunFor(2f);
        var area = world.World!.Biomes[0].Area;
        var foods = new List<ResourceObject>();
        var creatures = new List<EnemyController>();
        area.GetComponentsInChildren(foods);
        area.GetComponentsInChildren(creatures);
        var food = foods[0];
        // A clearing's creature, approached from the side away from its ring of food.
        var creature = creatures[0];

        // The player is put 1.2 in front of the food on the -Z side, close enough for the attack
        // to reach it.
        player.Transform.Position = food.Transform.Position + new Vector3(0f, 0f, -1.2f);
        world.Step();
        player.GameObject.SendMessage(PlayerSetup.ATTACK_OPERATION);
        world.RunFor(0.3f);
        // One attack takes 3 from the stock, as it does from the creature's energy below.
        Assert.Equal(food.startResourceAmount - 3, food.ResourceAmount);

        world.RunFor(0.5f);
        player.Transform.Position = creature.Transform.Position + new Vector3(-2.4f, 0f, 0f);
        world.Step();
        // Read just before the attack, so the later comparison covers only what the creature does
        // in answer.
        int energy = player.currentEnergy;
        player.GameObject.SendMessage(PlayerSetup.ATTACK_OPERATION);
        world.RunFor(0.3f);
        Assert.Equal(creature.startEnergy - 3, creature.EnergyAmount);
        world.RunFor(1.1f);
        // About 1.4 s after the attack began the creature must have struck exactly once, so the
        // player has lost one attackDamage. A longer wait could let a second strike in.
        Assert.Equal(energy - creature.attackDamage, player.currentEnergy);
        Assert.Equal(0, world.Log.ErrorCount);
    }
}
