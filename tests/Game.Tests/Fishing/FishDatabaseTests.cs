/// <summary>
/// Checks how a catch is drawn, priced and named, and whether the game's own catalogues are
/// consistent. A draw filters the fish by biome, area and hour, rolls a weight for the candidates,
/// drops those too heavy for the rod, then picks one index from a pool in which a likelier fish has
/// more copies. Most tests use Catalogue, which builds a small FishDatabase with scripted random
/// numbers and records the ranges asked for, so the pool size can be read back. The naming tests
/// that need translations use the default scene instead, because Catalogue has no string table.
/// </summary>
public sealed class FishDatabaseTests
{
    /// <summary>
    /// The defaults make a fish that bites by day in the ocean shallows with a fixed weight of 1,
    /// so a test names only the property it is about. The id doubles as the display name.
    /// </summary>
    private static FishData Fish(string id, float chance, float min = 1f, float max = 1f, TimeOfDay time = TimeOfDay.Day,
        AreaType area = AreaType.Shallow, BiomeType biome = BiomeType.Ocean) => new()
    {
        fishID = id,
        displayName = id,
        catchChance = chance,
        minWeight = min,
        maxWeight = max,
        sellValue = 100,
        activeTime = time,
        spawnAreas = { area },
        spawnBiomes = { biome },
    };

    /// <summary>
    /// A capacity of 100 is far above the weights used here, so the rod excludes a fish only when a
    /// test passes a lower one.
    /// </summary>
    private static FishingRod Rod(float luck = 0f, float weight = 100f) => new() { rodID = "rod", rodName = "Rod", luck = luck, weight = weight };

    /// <summary>
    /// Keeps the fish in the order given. Tests rely on that order, since both the weight rolls and
    /// the pool follow it.
    /// </summary>
    private static (GameTestWorld World, FishDatabase Db, ScriptedRandom Random) Catalogue(params FishData[] fish)
    {
        var world = new GameTestWorld();
        var random = new ScriptedRandom();
        var db = world.Build(s =>
        {
            var obj = s.Create("Fish");
            var db = obj.AddComponent<FishDatabase>();
            db.allFish.AddRange(fish);
            db.random = random;
            return db;
        });
        return (world, db, random);
    }

    /// <summary>
    /// Chances of 0.6 and 0.1 become 60 and 10 points, and luck adds 20 to each, giving 80 + 30 =
    /// 110 entries. Index 79 is the last copy of a and 80 the first of b. The recorded upper bound
    /// of 110 is exclusive.
    /// </summary>
    [Fact]
    public void Luck_adds_the_same_points_to_every_fish_so_the_pool_holds_80_and_30_copies()
    {
        var (_, db, random) = Catalogue(Fish("a", 0.6f), Fish("b", 0.1f));
        random.Ints.Enqueue(79);
        random.Ints.Enqueue(80);

        Assert.Equal("a", db.GetRandomFish(BiomeType.Ocean, AreaType.Shallow, TimeOfDay.Day, Rod(luck: 20f), out _)!.fishID);
        Assert.Equal((0, 110), random.IntRanges[^1]);
        Assert.Equal("b", db.GetRandomFish(BiomeType.Ocean, AreaType.Shallow, TimeOfDay.Day, Rod(luck: 20f), out _)!.fishID);
    }

    /// <summary>
    /// The count is chance × 100 + luck, kept within 0 and 100: 95 + 10 is cut to 100, and 30 - 50
    /// ends at 0. Halves go to the even number, so 0.5 gives 0 and 1.5 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, 60)]
    [InlineData(0.95f, 10f, 100)]
    [InlineData(1f, 0f, 100)]
    [InlineData(0f, 1f, 1)]
    [InlineData(0.005f, 0f, 0)]
    [InlineData(0.015f, 0f, 2)]
    [InlineData(0.3f, -50f, 0)]
    public void Copies_are_chance_plus_luck_points_rounded_halves_to_even_and_capped_at_100(float chance, float luck, int copies)
    {
        Assert.Equal(copies, FishDatabase.Copies(chance, luck));
    }

    /// <summary>
    /// Without this fallback the pool would be empty although three fish are candidates. A chance
    /// of 0.004 is 0.4 points and rounds to 0 like the others, so each gets one entry and index 2
    /// is c.
    /// </summary>
    [Fact]
    public void Fish_whose_chances_all_give_no_copy_are_drawn_each_once()
    {
        var (_, db, random) = Catalogue(Fish("a", 0f), Fish("b", 0.004f), Fish("c", 0f));
        random.Ints.Enqueue(2);

        var fish = db.GetRandomFish(BiomeType.Ocean, AreaType.Shallow, TimeOfDay.Day, Rod(), out _);

        Assert.Equal("c", fish!.fishID);
        Assert.Equal((0, 3), random.IntRanges[^1]);
    }

    /// <summary>
    /// Weights are rolled in catalogue order: 6 for heavy, over the capacity of 5, and exactly 5
    /// for the other, which is allowed. The pool then holds only the 10 copies of the survivor.
    /// Just two weight rolls are recorded, so the returned 5 is the weight that passed the check
    /// and not a new roll.
    /// </summary>
    [Fact]
    public void A_fish_drawn_heavier_than_the_rod_carries_is_out_and_one_at_the_capacity_stays()
    {
        var (_, db, random) = Catalogue(Fish("heavy", 0.9f, 1f, 10f), Fish("exact", 0.1f, 1f, 10f));
        random.Floats.Enqueue(6f);
        random.Floats.Enqueue(5f);

        var fish = db.GetRandomFish(BiomeType.Ocean, AreaType.Shallow, TimeOfDay.Day, Rod(weight: 5f), out float weight);

        Assert.Equal("exact", fish!.fishID);
        Assert.Equal(5f, weight);
        Assert.Equal((0, 10), random.IntRanges[^1]);
        Assert.Equal(new[] { (1f, 10f), (1f, 10f) }, random.FloatRanges);
    }

    /// <summary>
    /// Two ways to end with no candidates: the lightest possible roll of 2 exceeds a capacity of 1,
    /// and no fish lives in the river. Both must also set the out weight to 0, so the second call
    /// overwrites the variable.
    /// </summary>
    [Fact]
    public void A_rod_lighter_than_every_fish_and_a_water_without_fish_draw_nothing_with_weight_zero()
    {
        var (_, db, _) = Catalogue(Fish("a", 0.5f, 2f, 3f), Fish("reef", 0.5f, area: AreaType.Reef));

        Assert.Null(db.GetRandomFish(BiomeType.Ocean, AreaType.Shallow, TimeOfDay.Day, Rod(weight: 1f), out float weight));
        Assert.Equal(0f, weight);
        Assert.Null(db.GetRandomFish(BiomeType.River, AreaType.Shallow, TimeOfDay.Day, Rod(), out weight));
        Assert.Equal(0f, weight);
    }

    /// <summary>
    /// A null rod is an accepted input: the result is null with weight 0, and exactly one warning
    /// tells why.
    /// </summary>
    [Fact]
    public void No_rod_draws_nothing_and_says_why_instead_of_failing()
    {
        var (world, db, _) = Catalogue(Fish("a", 0.5f));

        Assert.Null(db.GetRandomFish(BiomeType.Ocean, AreaType.Shallow, TimeOfDay.Day, null, out float weight));
        Assert.Equal(0f, weight);
        Assert.Equal(1, world.Warnings("Удочка не выбрана"));
    }

    /// <summary>
    /// Biome and area match in all these cases, so only the hour decides. Always is a property of
    /// the fish and passes at both hours.
    /// </summary>
    [Theory]
    [InlineData(TimeOfDay.Day, TimeOfDay.Day, true)]
    [InlineData(TimeOfDay.Day, TimeOfDay.Night, false)]
    [InlineData(TimeOfDay.Always, TimeOfDay.Day, true)]
    [InlineData(TimeOfDay.Always, TimeOfDay.Night, true)]
    [InlineData(TimeOfDay.Night, TimeOfDay.Night, true)]
    [InlineData(TimeOfDay.Night, TimeOfDay.Day, false)]
    public void A_fish_bites_at_its_own_hour_or_always(TimeOfDay active, TimeOfDay now, bool candidate)
    {
        Assert.Equal(candidate, FishDatabase.IsCandidate(Fish("a", 0.5f, time: active), BiomeType.Ocean, AreaType.Shallow, now));
    }

    /// <summary>
    /// The position between the lightest (1) and heaviest (2) weight adds up to 10 percent: 1.5 is
    /// halfway, so 100 becomes 105. Weights outside the range count as its ends, so 5 sells like 2
    /// and 0.2 like 1. Halves round to even: 5.5 gives 6 but 16.5 gives 16.
    /// </summary>
    [Theory]
    [InlineData(100, 1f, 100)]
    [InlineData(100, 1.5f, 105)]
    [InlineData(100, 2f, 110)]
    [InlineData(100, 5f, 110)]
    [InlineData(100, 0.2f, 100)]
    [InlineData(25, 1.5f, 26)]
    [InlineData(5, 2f, 6)]
    [InlineData(15, 2f, 16)]
    public void The_sale_price_grows_by_a_tenth_from_the_lightest_to_the_heaviest(int value, float weight, int price)
    {
        var fish = Fish("a", 0.5f, 1f, 2f);
        fish.sellValue = value;
        var (_, db, _) = Catalogue(fish);
        Assert.Equal(price, db.GetFishSellPrice("a", weight, 3, 4));
    }

    /// <summary>
    /// Equal minimum and maximum weights leave a span of zero, which cannot be divided by, so the
    /// price stays at the base value even for a weight of 9.
    /// </summary>
    [Fact]
    public void A_species_of_one_weight_sells_for_its_value_and_an_unknown_id_for_nothing()
    {
        var fish = Fish("a", 0.5f, 2f, 2f);
        fish.sellValue = 40;
        var (_, db, _) = Catalogue(fish);
        Assert.Equal(40, db.GetFishSellPrice("a", 9f, 0, 0));
        Assert.Equal(0, db.GetFishSellPrice("b", 2f, 0, 0));
    }

    /// <summary>
    /// Ids are expected to be unique but are not enforced: with duplicates the earlier entry wins,
    /// so catalogue order matters. Matching is case-sensitive.
    /// </summary>
    [Fact]
    public void Lookups_return_the_first_record_of_an_id()
    {
        var first = Fish("same", 0.5f);
        var (_, db, _) = Catalogue(first, Fish("same", 0.2f));
        Assert.Same(first, db.GetFishById("same"));
        Assert.True(db.HasFish("same"));
        Assert.False(db.HasFish("Same"));
    }

    [Theory]
    [InlineData(GameLocales.English, "Sardine", "Unnamed fish")]
    [InlineData(GameLocales.Russian, "Сардина", "Безымянная")]
    public void Names_follow_the_language_and_so_does_the_placeholder_of_an_unnamed_fish(string language, string sardine, string unnamed)
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Step();
        world.Scene.Localization.SetLocale(language);
        var db = FishDatabase.Instance!;
        // Added after the scene is running, so the lookup has to see later additions to the list.
        // The record has an id but no display name, which selects the translated placeholder,
        // while an unknown id gives ??? in both languages and an unknown key comes back unchanged.
        db.allFish.Add(new FishData { fishID = "nameless" });

        Assert.Equal(sardine, db.GetLocalizedFishNameByID("sardine"));
        Assert.Equal(unnamed, db.GetLocalizedFishNameByID("nameless"));
        Assert.Equal("???", db.GetLocalizedFishNameByID("no-such-fish"));
        Assert.Equal("NoSuchKey", db.GetLocalizedFishNameByDisplayName("NoSuchKey"));
    }

    /// <summary>
    /// A missing table is logged as one error, and the caller still gets a usable text instead of
    /// null.
    /// </summary>
    [Fact]
    public void Without_a_string_table_a_name_is_its_key()
    {
        var (world, db, _) = Catalogue(Fish("a", 0.5f));
        Assert.Equal("Sardine", db.GetLocalizedFishNameByDisplayName("Sardine"));
        Assert.Equal(1, world.Log.ErrorCount);
    }

    /// <summary>
    /// Guards the shipped data rather than the code, so an edit to a catalogue can fail here. Rods
    /// and bobbers must be listed from cheapest to dearest, because each entry is compared with the
    /// one before it and the first rod is taken as the starting one.
    /// </summary>
    [Fact]
    public void The_game_catalogues_hold_ten_fish_over_the_rarities_and_enough_bite_by_day_in_the_shallows()
    {
        var log = Log.ForTests();
        var fish = FishingCatalogue.ReadFish(log);
        var rods = FishingCatalogue.ReadRods(log);
        var bobbers = FishingCatalogue.ReadBobbers(log);

        Assert.True(fish.Count >= 10);
        foreach (FishRarity rarity in Enum.GetValues<FishRarity>()) Assert.Contains(fish, f => f.rarity == rarity);
        Assert.True(fish.Count(f => FishDatabase.IsCandidate(f, BiomeType.Ocean, AreaType.Shallow, TimeOfDay.Day)) >= 6);
        Assert.True(rods.Count >= 4 && bobbers.Count >= 4);
        // Each dearer rod is luckier and carries more, each dearer bobber is luckier.
        for (int i = 1; i < rods.Count; i++)
        {
            Assert.True(rods[i].price > rods[i - 1].price && rods[i].luck > rods[i - 1].luck && rods[i].weight > rods[i - 1].weight, rods[i].rodID);
        }
        for (int i = 1; i < bobbers.Count; i++) Assert.True(bobbers[i].price > bobbers[i - 1].price && bobbers[i].luck > bobbers[i - 1].luck, bobbers[i].id);
        // The starting rod cannot land the heaviest fish of the shallows; a bought one can.
        Assert.Contains(fish, f => f.minWeight > rods[0].weight && f.maxWeight <= rods[^1].weight);
        Assert.All(fish, f => Assert.NotNull(f.prefab));
        // Anything above Info while reading means that an entry was malformed or incomplete, even
        // if the lists look right.
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Every_fish_rod_and_bobber_has_a_name_in_both_languages()
    {
        var world = GameTestWorld.WithDefaultScene();
        world.Step();
        foreach (var language in new[] { GameLocales.English, GameLocales.Russian })
        {
            world.Scene.Localization.SetLocale(language);
            foreach (var f in FishDatabase.Instance!.allFish)
            {
                string name = FishDatabase.Instance.GetLocalizedFishNameByDisplayName(f.displayName);
                Assert.False(string.IsNullOrWhiteSpace(name));
                // The keys are the English names, so only the Russian ones differ from them.
                if (language == GameLocales.Russian) Assert.NotEqual(f.displayName, name);
            }
            // Unlike the fish, rods and bobbers use keys that differ from the English text too, so
            // a returned key reveals a missing translation in either language.
            foreach (var r in FishingRodDatabase.Instance!.allFishingRod) Assert.NotEqual(r.rodName, FishingRodDatabase.Instance.GetLocalizedNameByDisplayName(r.rodName));
            foreach (var b in BobberDatabase.Instance!.allBobber) Assert.NotEqual(b.displayName, BobberDatabase.Instance.GetLocalizedNameByDisplayName(b.displayName));
        }
        // Counts the warnings about keys not found in the table over both passes. This also
        // catches a missing English fish name, which the loop cannot see because the fallback
        // equals the key.
        Assert.Equal(0, world.Warnings("не найден в таблице"));
    }
}
