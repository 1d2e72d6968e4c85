/// <summary>
/// Checks the shipped evolution table and the code that turns it into rows. Load reads the content,
/// builds the rows from it and returns both with the log they wrote to, so a test can compare the
/// raw text with the mended result. The tests on shipped data cover titles, growth from level to
/// level and gate thresholds, while one test feeds in broken content to see it reported and
/// repaired. The last builds each body template in a scene.
/// </summary>
public sealed class EvolutionContentTests
{
    /// <summary>
    /// Parallel to AnimalBodies.Names and to the first 17 content levels: index i must mean the
    /// same animal in the three lists, so adding or moving one means changing them together.
    /// </summary>
    private static readonly string[] TitlesEn =
    {
        "Mouse", "Rabbit", "Hedgehog", "Fox", "Badger", "Wolf", "Lynx", "Boar", "Stag",
        "Bear", "Moose", "Bison", "Tiger", "Rhino", "Elephant", "Mammoth", "Dragon",
    };

    private static (EvolutionContent Content, List<AnimalData> Rows, Log Log) Load()
    {
        var log = Log.ForTests();
        var content = EvolutionTable.ReadContent(log);
        return (content, EvolutionTable.BuildRows(content, log), log);
    }

    [Fact]
    public void The_evolution_content_loads_cleanly_and_every_body_it_names_exists()
    {
        var (content, rows, log) = Load();
        // No entry is allowed at all, not even an Info one.
        Assert.Empty(log.Entries);
        // More than 17 levels are allowed; the further ones may reuse a body but must name one
        // that exists.
        Assert.True(content.levels.Count >= 17);
        foreach (var level in content.levels) Assert.NotNull(AnimalBodies.Find(level.model));
        Assert.All(rows, row => Assert.NotNull(row.prefabAnimalModel));
    }

    [Fact]
    public void The_rows_follow_the_seventeen_animals_in_order_with_both_titles()
    {
        var (content, _, _) = Load();
        for (int i = 0; i < TitlesEn.Length; i++)
        {
            Assert.Equal(AnimalBodies.Names[i], content.levels[i].model);
            Assert.Equal(TitlesEn[i], content.levels[i].title_en);
            Assert.False(string.IsNullOrWhiteSpace(content.levels[i].title));
            // One Russian word, a capital followed by small letters. Ё and ё are listed apart
            // because they lie outside the ranges А-Я and а-я.
            Assert.Matches("^[А-ЯЁ][а-яё]+$", content.levels[i].title);
        }
    }

    [Fact]
    public void Each_level_needs_more_experience_and_is_no_weaker_than_the_one_before()
    {
        var (_, rows, _) = Load();
        Assert.Equal(15, rows[0].maxExperience);
        Assert.Equal(0, rows[0].removeExperienceOnDie);
        for (int i = 1; i < rows.Count; i++)
        {
            // Experience must rise strictly, while energy and attack may stay level between
            // neighbours.
            Assert.True(rows[i].maxExperience > rows[i - 1].maxExperience, $"level {i} experience");
            Assert.True(rows[i].maxEnergy >= rows[i - 1].maxEnergy, $"level {i} energy");
            Assert.True(rows[i].attackPower >= rows[i - 1].attackPower, $"level {i} attack");
            // The experience lost on death must stay below what the previous level needed in full.
            Assert.True(rows[i].removeExperienceOnDie < rows[i - 1].maxExperience, $"level {i} penalty");
            Assert.True(rows[i].speed > 0f && rows[i].attackRadius > 0f && rows[i].gravity < 0f, $"level {i} movement");
        }
    }

    [Fact]
    public void Each_gate_opens_exactly_where_a_level_begins_so_the_level_up_that_reaches_it_opens_it()
    {
        var (content, rows, log) = Load();
        int gate1 = EvolutionTable.GateThreshold(content, 1, log), gate2 = EvolutionTable.GateThreshold(content, 2, log);
        Assert.True(gate1 > 0 && gate2 > gate1);
        // A row's maxExperience is where the next level begins, so a gate threshold that equals
        // none of them would open in the middle of a level.
        Assert.Contains(rows, row => row.maxExperience == gate1);
        Assert.Contains(rows, row => row.maxExperience == gate2);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Broken_rows_are_reported_and_mended_into_a_usable_table()
    {
        var log = Log.ForTests();
        var content = new EvolutionContent();
        content.levels.Add(new EvolutionRowData { model = "unicorn", maxExperience = 20 });
        // Two faults in two rows: "unicorn" is no known body, and 10 is not above the 20 of the
        // row before.
        content.levels.Add(new EvolutionRowData { model = "fox", maxExperience = 10 });
        var rows = EvolutionTable.BuildRows(content, log);
        Assert.Equal(2, rows.Count);
        // The row with the unknown model still gets a body, so callers can instantiate it without
        // a null check.
        Assert.NotNull(rows[0].prefabAnimalModel);
        Assert.True(log.Contains(LogLevel.Warning, "неизвестная модель 'unicorn'"));
        Assert.True(log.Contains(LogLevel.Warning, "не больше предыдущего"));
        // Content with no levels still yields one row, and asking it for a gate it does not have
        // yields 0.
        Assert.Single(EvolutionTable.BuildRows(new EvolutionContent(), log));
        Assert.Equal(0, EvolutionTable.GateThreshold(new EvolutionContent(), 1, log));
    }

    [Fact]
    public void Every_body_template_builds_a_tree_with_renderers_and_a_rig()
    {
        var scene = new Scene(1, Log.ForTests());
        foreach (string name in AnimalBodies.Names)
        {
            var body = scene.Instantiate(AnimalBodies.Find(name)!, Vector3.Zero, Quaternion.Identity);
            // The rig must sit on the root of the body, whereas a renderer may be anywhere in the
            // tree.
            Assert.NotNull(body.GetComponent<AnimatorRig>());
            Assert.NotNull(body.GetComponentInChildren<MeshRenderer>());
        }
    }
}
