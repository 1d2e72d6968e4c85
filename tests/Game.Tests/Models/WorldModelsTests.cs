/// <summary>
/// Builds model templates into scenes through ModelTestKit and checks the resulting object trees:
/// names, part counts, colours and measured bounds. ModelBounds turns the renderers into a minimum
/// and maximum corner, so sizes are judged by what is drawn and compared with the sizes the model
/// classes declare. One theory sweeps the whole catalog with general rules, and the others pin
/// creatures, food, nests, eggs and props. The lookups by biome clamp to the nearest valid index,
/// while prop variants wrap around.
/// </summary>
public sealed class WorldModelsTests
{
    /// <summary>
    /// Hands out catalog positions instead of templates, and the test looks each one up again, so
    /// ModelCatalog.All() must keep the same order between calls. A template added to the catalog
    /// is covered without touching this test.
    /// </summary>
    public static TheoryData<int> EveryTemplate()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < ModelCatalog.All().Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTemplate))]
    public void Every_model_builds_a_drawn_tree_of_drawing_parts_only(int index)
    {
        var template = ModelCatalog.All()[index];
        var (scene, root) = ModelTestKit.Build(template);
        var renderers = ModelTestKit.Renderers(root);
        var (min, max) = ModelBounds.Measure(renderers);

        Assert.NotEmpty(renderers);
        Assert.Empty(ModelTestKit.ForeignComponents(root));
        // At most one soft shadow blob per model: a blob per part would stack into a dark smudge.
        Assert.True(renderers.Count(r => r.CastsBlobShadow) <= 1, template.Name);
        // Lossy scale combines the scales of the parents, so a NaN or infinite scale high in the
        // tree also shows up in the parts below it.
        Assert.All(ModelTestKit.Tree(root), o => Assert.True(Mathf.IsFinite(o.Transform.Position) && Mathf.IsFinite(o.Transform.LossyScale), o.Name));
        // Props stand on the ground: nothing is sunk deeper than a stump's half or floats off it.
        Assert.True(min.Y > -0.61f && max.Y > 0f, $"{template.Name}: {min.Y}..{max.Y}");
        Assert.Equal(0, scene.Log.WarningCount + scene.Log.ErrorCount);
    }

    [Theory]
    [InlineData(0, "beetle")]
    [InlineData(1, "spider")]
    [InlineData(2, "scorpion")]
    public void Each_biome_has_a_menacing_red_eyed_creature_with_a_rig(int biome, string name)
    {
        var (_, root) = ModelTestKit.Build(CreatureModels.ForBiome(biome));
        var rig = root.GetComponent<AnimatorRig>();
        var eye = ModelTestKit.Part(root, "LeftEye");
        var renderers = ModelTestKit.Renderers(root);

        Assert.Equal(name, root.Name);
        Assert.Equal(name, CreatureModels.Names[biome]);
        Assert.NotNull(rig);
        Assert.True(ModelTestKit.IsUnder(rig.Body, root) && ModelTestKit.IsUnder(rig.Head, root));
        Assert.True(ModelTestKit.IsUnder(rig.FrontLeftLeg, root) && ModelTestKit.IsUnder(rig.BackRightLeg, root));
        Assert.True(eye.Color.R > 0.9f && eye.Color.G < 0.2f && eye.Material.Emission.R > 0.5f, "eyes should glow red");
        Assert.InRange(renderers.Count, 10, 25);
        // The top alone can stand for the height because the next check holds the bottom at zero,
        // within 0.01.
        Assert.Equal(CreatureModels.SizeOf(biome).Height, ModelBounds.Measure(renderers).Max.Y, 0.1f);
        Assert.Equal(0f, ModelBounds.Measure(renderers).Min.Y, 0.01f);
    }

    [Theory]
    [InlineData(0, "berry bush")]
    [InlineData(1, "mushroom patch")]
    [InlineData(2, "fruit stump")]
    public void Each_biome_has_food_whose_own_renderer_flashes_at_full_size(int biome, string name)
    {
        var (_, root) = ModelTestKit.Build(FoodModels.ForBiome(biome));
        // GetComponent looks at the root object itself, so a renderer on a child part would not
        // satisfy this test.
        var own = root.GetComponent<MeshRenderer>();
        var (_, max) = ModelBounds.Measure(root);

        Assert.Equal(name, root.Name);
        Assert.NotNull(own);
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
        Assert.InRange(ModelTestKit.Renderers(root).Count, 3, 10);
        Assert.Equal(FoodModels.SizeOf(biome).Height, max.Y, 0.12f);
    }

    /// <summary>
    /// Biomes are clamped: -1 gives 0, while 3 and 42 both give 2. Assert.Same compares references,
    /// so a lookup must hand back one shared template per biome and not build a new one per call.
    /// The two expected warnings come from the two calls that are given the log.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 2)]
    [InlineData(42, 2)]
    public void A_biome_outside_the_three_gives_the_nearest_creature_and_food_with_a_warning(int biome, int expected)
    {
        var log = Log.ForTests();
        Assert.Same(CreatureModels.ForBiome(expected), CreatureModels.ForBiome(biome, log));
        Assert.Same(FoodModels.ForBiome(expected), FoodModels.ForBiome(biome, log));
        Assert.Equal(2, log.WarningCount);

        // No log is passed to this lookup, yet the warning has to appear in the log of the scene
        // the model is built into, so a caller without a log still gets the bad biome reported.
        var (scene, root) = ModelTestKit.Build(FoodModels.ForBiome(biome));
        Assert.Equal(FoodModels.Names[expected], root.Name);
        Assert.True(scene.Log.Contains(LogLevel.Warning, "[FoodModels]"));
    }

    [Fact]
    public void A_nest_is_a_twig_rim_on_the_ground_with_a_seat_for_its_egg()
    {
        var (scene, nest) = ModelTestKit.Build(NestModels.Nest);
        var seat = NestModels.EggSeat(nest);
        var (min, max) = ModelBounds.Measure(nest);

        Assert.NotNull(nest.GetComponent<MeshRenderer>());
        Assert.NotNull(seat);
        Assert.Equal(0f, min.Y, 0.01f);
        Assert.Equal(NestModels.NestDiameter, max.X - min.X, 0.05f);

        // An egg set in the seat keeps its own size and stands on the nest's bed.
        var egg = scene.Instantiate(NestModels.PlayerEgg, seat!);
        // The egg is measured after it has been parented to the seat, so any scale on the nest or
        // the seat would show as a height that differs from EggSize.
        var (eggMin, eggMax) = ModelBounds.Measure(egg);
        Assert.Equal(NestModels.EggSize.Height, eggMax.Y - eggMin.Y, 0.01f);
        Assert.InRange(eggMin.Y, 0.05f, 0.2f);
    }

    [Theory]
    [InlineData("egg.player")]
    [InlineData("egg.rival")]
    [InlineData("egg")]
    public void An_egg_grows_up_from_its_bottom_and_has_a_shell_to_colour(string name)
    {
        // The plain egg is reached through the default arm. A mistyped name would also land there
        // and then fail the name check below.
        var template = name switch { "egg.player" => NestModels.PlayerEgg, "egg.rival" => NestModels.RivalEgg, _ => NestModels.Egg };
        var (_, egg) = ModelTestKit.Build(template);
        var shell = NestModels.Shell(egg);

        Assert.Equal(name, egg.Name);
        Assert.NotNull(shell);
        // Shrinking to a tenth shows where the pivot is. With the pivot at the bottom, the lower
        // edge stays at 0 and the top comes to a tenth of the height; a centred pivot would leave
        // the lower edge below 0.
        egg.Transform.LocalScale = new Vector3(0.1f);
        var (min, max) = ModelBounds.Measure(egg);
        Assert.Equal(0f, min.Y, 0.001f);
        Assert.Equal(NestModels.EggSize.Height * 0.1f, max.Y, 0.001f);
    }

    [Fact]
    public void Player_and_rival_eggs_are_told_apart_by_colour()
    {
        var player = NestModels.Shell(ModelTestKit.Build(NestModels.PlayerEgg).Root)!.Color;
        var rival = NestModels.Shell(ModelTestKit.Build(NestModels.RivalEgg).Root)!.Color;

        Assert.True(ModelTestKit.Distance(player, rival) > 0.3f);
    }

    /// <summary>
    /// Both lookups must answer null for an object that has no such part, and not throw, so callers
    /// can probe any object with them.
    /// </summary>
    [Fact]
    public void Shell_and_seat_lookups_on_other_objects_find_nothing()
    {
        var scene = new Scene(1, Log.ForTests());
        var other = scene.Create("stone");

        Assert.Null(NestModels.Shell(other));
        Assert.Null(NestModels.EggSeat(other));
    }

    /// <summary>
    /// The last two rows show the clamping: -5 falls back to the first tree and 9 to the last.
    /// </summary>
    [Theory]
    [InlineData(0, "leafy tree")]
    [InlineData(1, "pine tree")]
    [InlineData(2, "dead tree")]
    [InlineData(-5, "leafy tree")]
    [InlineData(9, "dead tree")]
    public void Each_biome_has_its_own_tree(int biome, string name)
    {
        var (_, root) = ModelTestKit.Build(PropModels.TreeForBiome(biome));
        Assert.Equal(name, root.Name);
        Assert.True(ModelBounds.Measure(root).Max.Y > 3.5f, "trees should tower over the small animals");
    }

    /// <summary>
    /// Three variants repeat in both directions: 4 gives 1 and -1 gives 2. A bare C# remainder is
    /// not enough for this, because -1 % 3 is -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, 0)]
    [InlineData(4, 1)]
    public void Prop_variants_wrap_around_so_any_number_is_a_variant(int variant, int expected)
    {
        Assert.Same(PropModels.Rock(expected), PropModels.Rock(variant));
        Assert.Same(PropModels.Bush(expected), PropModels.Bush(variant));
        Assert.Same(PropModels.Flowers(expected), PropModels.Flowers(variant));
    }

    [Fact]
    public void Props_keep_to_a_handful_of_parts()
    {
        // This list is kept by hand, so a new prop has its part count checked only once it is
        // added here.
        Template[] props =
        {
            PropModels.LeafyTree, PropModels.PineTree, PropModels.DeadTree, PropModels.Rock(0), PropModels.Rock(1), PropModels.Rock(2),
            PropModels.Bush(0), PropModels.Flowers(0), PropModels.GrassTuft, PropModels.FenceSegment, PropModels.GateArch,
            PropModels.PortalRing, PropModels.Boat, PropModels.Pier,
        };
        foreach (var prop in props)
        {
            int parts = ModelTestKit.Renderers(ModelTestKit.Build(prop).Root).Count;
            Assert.True(parts >= 2 && parts <= 8, $"{prop.Name} has {parts} parts");
        }
    }

    [Fact]
    public void The_portal_is_see_through_and_stands_across_the_path()
    {
        var (_, portal) = ModelTestKit.Build(PropModels.PortalRing);
        var (min, max) = ModelBounds.Measure(portal);

        Assert.True(ModelTestKit.Part(portal, "Ring").Material.IsTranslucent);
        Assert.True(ModelTestKit.Part(portal, "Core").Material.IsTranslucent);
        // Wide along X and thin along Z means that the ring faces down the Z axis.
        Assert.True(max.X - min.X > 3.5f && max.Z - min.Z < 1.5f, "walked through along Z");
    }
}
