/// <summary>
/// Checks how the default world places its nests and what they show in a new game, including their
/// distance to props, food, creatures, clear zones and each other. Most tests start from Build,
/// which returns a fresh world and its nests, inactive ones included; those that look at hits or
/// labels then step the world and keep to the active nests. The last two tests use a bare world to
/// check the label strings and the baby slots on their own.
/// </summary>
public sealed class NestSceneTests
{
    /// <summary>The default world and every nest in it, also those of biomes not yet reached.</summary>
    private static (GameTestWorld World, List<NestController> Nests) Build()
    {
        var world = GameTestWorld.WithDefaultScene();
        var nests = new List<NestController>();
        world.Scene.FindObjectsOfType(nests, includeInactive: true);
        return (world, nests);
    }

    [Fact]
    public void Every_biome_has_its_nests_in_its_area_each_on_the_nest_layer_with_one_collider()
    {
        var (world, nests) = Build();
        var biomes = world.World!.Biomes;
        Assert.Equal(biomes.Count * NestSetup.NestsPerBiome, nests.Count);
        var colliders = new List<Collider>();
        foreach (var nest in nests)
        {
            // Single throws unless exactly one biome's area is the nest's direct parent, so a nest
            // placed under anything else fails here.
            var biome = biomes.Single(b => nest.Transform.Parent == b.Area.Transform);
            Assert.True(biome.Bounds.Contains(nest.Transform.Position), nest.Name);
            Assert.Equal(GameLayers.Nests, nest.GameObject.Layer);
            nest.GameObject.GetComponentsInChildren(colliders, includeInactive: true);
            Assert.Single(colliders);
            // The hit tests ask the struck collider's own object for its NestController, so the
            // collider must sit on the nest itself and not on a child.
            Assert.Same(nest.GameObject, colliders[0].GameObject);
            Assert.NotNull(nest.eggController);
            Assert.NotNull(nest.nestCanvasController);
            Assert.False(nest.eggController!.eggObject!.ActiveSelf);
        }
        Assert.Equal(0, world.Log.ErrorCount);
        Assert.Equal(0, world.Warnings("[Nest"));
    }

    [Fact]
    public void Every_collider_on_the_nest_layer_belongs_to_a_nest()
    {
        var (world, _) = Build();
        var all = new List<Collider>();
        world.Scene.FindObjectsOfType(all, includeInactive: true);
        var onNestLayer = all.Where(c => c.GameObject.Layer == GameLayers.Nests).ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(onNestLayer);
        Assert.All(onNestLayer, c => Assert.NotNull(c.GetComponent<NestController>()));
    }

    [Fact]
    public void A_hit_from_beside_the_nest_finds_it_and_props_keep_their_distance()
    {
        var (world, nests) = Build();
        world.Step();
        var hits = new List<Collider>();
        foreach (var nest in nests.Where(n => n.GameObject.ActiveInHierarchy))
        {
            // The character's reach is 2 m around it; standing 2.5 m from the nest's middle still reaches the rim.
            world.Scene.Physics.OverlapSphere(nest.Transform.Position + new Vector3(2.5f, 0.5f, 0f), 2f, GameLayers.Mask(GameLayers.Nests), hits);
            Assert.Contains(hits, c => c.GetComponent<NestController>() == nest);
            // The sphere is centred one metre above the nest's position. Ground-layer colliders
            // with an X scale below 6 count as props and must stay out of it; larger ones are
            // accepted, since the terrain under the nest is on this layer too.
            world.Scene.Physics.OverlapSphere(nest.Transform.Position + Vector3.UnitY, 2f, GameLayers.Mask(GameLayers.Ground), hits);
            Assert.DoesNotContain(hits, c => c.Transform.LossyScale.X < 6f);
        }
    }

    [Fact]
    public void Nests_stand_apart_from_each_other_and_off_paths_spawn_points_and_portals()
    {
        var (world, nests) = Build();
        for (int i = 0; i < nests.Count; i++)
        {
            var p = nests[i].Transform.Position;
            // Starting at i + 1 takes each pair once and never measures a nest against itself.
            for (int j = i + 1; j < nests.Count; j++)
            {
                Assert.True(Vector3.Distance(p, nests[j].Transform.Position) > 6f, $"{nests[i].Name} / {nests[j].Name}");
            }
            var biome = world.World!.Biomes.Single(b => nests[i].Transform.Parent == b.Area.Transform);
            // A clear zone is a circle seen from above: its X and Y hold the centre's world X and
            // Z, and its Z holds the radius.
            foreach (var zone in biome.ClearZones)
            {
                // Zones centred on a nest are skipped, since that nest would be at distance 0 from
                // its own zone. The comparison is exact, with no tolerance, and the spacing
                // between nests is already checked above.
                bool isNest = nests.Any(n => n.Transform.Position.X == zone.X && n.Transform.Position.Z == zone.Y);
                if (isNest) continue;
                float d = MathF.Sqrt((p.X - zone.X) * (p.X - zone.X) + (p.Z - zone.Y) * (p.Z - zone.Y));
                Assert.True(d >= zone.Z, $"{nests[i].Name} at {p} is {d:F1} m from a clear spot of radius {zone.Z}");
            }
        }
    }

    [Fact]
    public void Nests_keep_clear_of_food_and_creatures()
    {
        var (world, nests) = Build();
        var food = new List<ResourceObject>();
        var creatures = new List<EnemyController>();
        world.Scene.FindObjectsOfType(food, includeInactive: true);
        world.Scene.FindObjectsOfType(creatures, includeInactive: true);
        // Without these two checks, a world lacking food or creatures would leave half of the rule
        // untested.
        Assert.NotEmpty(food);
        Assert.NotEmpty(creatures);
        var others = food.Select(x => x.Transform.Position).Concat(creatures.Select(x => x.Transform.Position)).ToList();
        foreach (var nest in nests)
        {
            var p = nest.Transform.Position;
            // Distance is measured in the ground plane, so a difference in height does not count.
            float nearest = others.Min(o => MathF.Sqrt((o.X - p.X) * (o.X - p.X) + (o.Z - p.Z) * (o.Z - p.Z)));
            Assert.True(nearest >= 2.9f, $"{nest.Name} is {nearest:F1} m from food or a creature");
        }
    }

    [Fact]
    public void A_new_game_shows_every_nest_empty_in_the_chosen_language()
    {
        var (world, nests) = Build();
        world.Step(5);
        var active = nests.Where(n => n.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(active);
        Assert.All(active, n => Assert.Equal("Empty nest", n.localizeStringEventState!.Text));
        // No frame runs after the switch, so the labels must follow the locale at once.
        world.Scene.Localization.SetLocale("ru");
        Assert.All(active, n => Assert.Equal("Пустое гнездо", n.localizeStringEventState!.Text));
    }

    [Fact]
    public void Both_languages_have_every_label()
    {
        var world = new GameTestWorld();
        // Only the strings are loaded and no nest is built, so a missing text is reported by its
        // language and key rather than as a wrong label somewhere in the world.
        NestStrings.Load(world.Scene);
        foreach (var code in new[] { "en", "ru" })
        {
            var table = world.Scene.Localization.GetTable(NestStrings.Table, world.Scene.Localization.GetLocale(code)!);
            Assert.NotNull(table);
            foreach (var key in NestStrings.Keys) Assert.True(table!.TryGetEntry(key, out var text) && text.Length > 0, $"{code}: {key}");
        }
    }

    [Fact]
    public void Baby_slots_stand_under_their_owner_with_alternating_sides()
    {
        var world = new GameTestWorld();
        var owner = world.Scene.Create("Owner");
        var slots = world.Build(s => NestSetup.AddBabySlots(s, owner.Transform, ModelTint.RivalBaby, new Vector3(0f, -1f, 0f)));
        Assert.Equal(NestSetup.BabySlots, slots.Count);
        for (int i = 0; i < slots.Count; i++)
        {
            Assert.Same(owner.Transform, slots[i].Transform.Parent);
            Assert.Equal(new Vector3(0f, -1f, 0f), slots[i].Transform.LocalPosition);
            Assert.Equal(ModelTint.RivalBaby, slots[i].modelTint);
            // Even slots get 1 and odd ones -1, so four slots go 1, -1, 1, -1.
            Assert.Equal(i % 2 == 0 ? 1f : -1f, slots[i].shiftDirection);
        }
    }
}
