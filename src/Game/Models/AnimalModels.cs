/// <summary>
/// The evolution bodies, from a mouse at level 0 to a dragon at level 16, each a template in every family tint.
/// A body's root stands on its feet at y = 0 facing +Z, carries an <see cref="AnimatorRig"/> with its joints, the
/// <see cref="Animator"/> that poses them and a <see cref="FishingSkinPlayer"/> with its five anchors, and has no
/// colliders (the owner brings those).
/// </summary>
public static class AnimalModels
{
    public const int MaxLevel = 16;

    private static readonly string[] names =
    {
        "mouse", "rabbit", "hedgehog", "fox", "badger", "wolf", "lynx", "boar", "stag", "bear", "moose", "bison", "tiger",
        "rhino", "elephant", "mammoth", "dragon",
    };

    // Height to the highest point (ears, antlers, horns, spines); the radius lies between the trunk's half width and half length.
    private static readonly ModelSize[] sizes =
    {
        new(0.40f, 0.16f), new(0.50f, 0.14f), new(0.56f, 0.23f), new(0.72f, 0.22f), new(0.80f, 0.41f), new(1.00f, 0.35f),
        new(1.10f, 0.35f), new(1.25f, 0.5f), new(1.65f, 0.32f), new(1.85f, 0.72f), new(2.20f, 0.52f), new(2.40f, 0.88f),
        new(2.60f, 1.1f), new(2.85f, 1.35f), new(3.50f, 1.4f), new(4.10f, 1.45f), new(4.80f, 1.0f),
    };

    private static readonly Coat[] coats =
    {
        Coat.Of(ModelPalette.MouseGrey, ModelPalette.Cream, ModelKit.Shade(ModelPalette.SoftPink, 0.8f)),
        Coat.Of(ModelPalette.RabbitBrown, ModelPalette.Cream, ModelPalette.SoftPink),
        Coat.Of(ModelPalette.HedgehogBrown, ModelPalette.Cream, ModelPalette.Nose, ModelPalette.SpineBrown),
        Coat.Of(ModelPalette.FoxOrange, ModelPalette.FurWhite, ModelPalette.FurBlack),
        Coat.Of(ModelPalette.BadgerGrey, ModelPalette.FurWhite, ModelPalette.FurBlack),
        Coat.Of(ModelPalette.WolfGrey, ModelPalette.WolfPale),
        Coat.Of(ModelPalette.LynxTawny, ModelPalette.Cream, ModelPalette.FurBlack),
        Coat.Of(ModelPalette.BoarBrown, ModelPalette.BoarBrown, ModelPalette.Hoof, ModelPalette.Tusk, ModelKit.Shade(ModelPalette.SoftPink, 0.7f)),
        Coat.Of(ModelPalette.StagBrown, ModelPalette.Cream, ModelPalette.Hoof, ModelPalette.Antler),
        Coat.Of(ModelPalette.BearBrown, ModelKit.Shade(ModelPalette.BearBrown, 1.25f)),
        Coat.Of(ModelPalette.MooseBrown, ModelKit.Shade(ModelPalette.MooseBrown, 1.5f), ModelPalette.Hoof, ModelPalette.Antler),
        Coat.Of(ModelPalette.BisonBrown, ModelPalette.BisonMane, ModelPalette.Hoof, ModelPalette.HornDark),
        Coat.Of(ModelPalette.TigerOrange, ModelPalette.FurWhite, ModelPalette.FurBlack),
        Coat.Of(ModelPalette.RhinoGrey, ModelKit.Shade(ModelPalette.RhinoGrey, 1.2f), ModelPalette.HighlandRockDark, ModelPalette.HighlandRockLight),
        Coat.Of(ModelPalette.ElephantGrey, ModelKit.Shade(ModelPalette.ElephantGrey, 1.3f), ModelPalette.HighlandRockDark, ModelPalette.Tusk),
        Coat.Of(ModelPalette.MammothFur, ModelPalette.MammothShag, ModelPalette.Hoof, ModelPalette.Tusk),
        Coat.Of(ModelPalette.DragonCrimson, ModelPalette.DragonBelly, ModelPalette.DragonBlack, ModelPalette.DragonHorn) with { Eye = ModelPalette.DragonEye },
    };

    private static readonly Func<Scene, Coat, BodyBuilder>[] builders =
    {
        SmallAnimals.Mouse, SmallAnimals.Rabbit, SmallAnimals.Hedgehog, SmallAnimals.Fox, SmallAnimals.Badger,
        MidAnimals.Wolf, MidAnimals.Lynx, MidAnimals.Boar, MidAnimals.Stag, MidAnimals.Bear,
        LargeAnimals.Moose, LargeAnimals.Bison, LargeAnimals.Tiger, LargeAnimals.Rhino,
        GiantAnimals.Elephant, GiantAnimals.Mammoth, GiantAnimals.Dragon,
    };

    private static readonly ModelTint[] tints = Enum.GetValues<ModelTint>();

    private static readonly Template[,] templates = BuildTemplates();

    /// <summary>Body names, one per evolution level, in level order.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The player's basic body: the level-0 animal in the player's colours.</summary>
    public static Template BasicSkin => templates[0, (int)ModelTint.Player];

    public static Template ForLevel(int level) => ForLevel(level, ModelTint.Natural);

    /// <summary>
    /// The body of an evolution level in a family tint. A level outside 0..16 is clamped with a warning, written to
    /// <paramref name="log"/> when given, else to the scene's log each time the returned template is built.
    /// </summary>
    public static Template ForLevel(int level, ModelTint tint, Log? log = null)
    {
        var t = CheckTint(tint, log);
        if (level >= 0 && level <= MaxLevel) return templates[level, (int)t];
        int clamped = Math.Clamp(level, 0, MaxLevel);
        return ModelCatalog.Warned(templates[clamped, (int)t], $"[AnimalModels] level {level} is outside 0..{MaxLevel}; using {names[clamped]}", log);
    }

    public static Template Get(string name) => Get(name, ModelTint.Natural);

    /// <summary>The body of that name; an unknown name gives the level-0 body with a warning.</summary>
    public static Template Get(string name, ModelTint tint, Log? log = null)
    {
        var t = CheckTint(tint, log);
        int level = LevelOf(name);
        if (level >= 0) return templates[level, (int)t];
        return ModelCatalog.Warned(templates[0, (int)t], $"[AnimalModels] unknown body '{name}'; using {names[0]}", log);
    }

    /// <summary>The level whose body has this name (case-insensitive), or -1.</summary>
    public static int LevelOf(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return -1;
        for (int i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], name.Trim(), StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }

    /// <summary>Height and trunk radius of a level's body (clamped to 0..16); a baby is half as tall.</summary>
    public static ModelSize SizeOf(int level, ModelTint tint = ModelTint.Natural)
    {
        var size = sizes[Math.Clamp(level, 0, MaxLevel)];
        return tint is ModelTint.Baby or ModelTint.RivalBaby ? new ModelSize(size.Height * BodyBuilder.BabyHeight, size.Radius * 0.45f) : size;
    }

    private static Template[,] BuildTemplates()
    {
        var result = new Template[names.Length, tints.Length];
        for (int level = 0; level < names.Length; level++)
        {
            foreach (var tint in tints)
            {
                int l = level;
                var t = tint;
                string name = t == ModelTint.Natural ? names[l] : names[l] + "." + t.ToString().ToLowerInvariant();
                result[l, (int)t] = new Template(name, scene => Build(scene, l, t, name));
            }
        }
        return result;
    }

    private static GameObject Build(Scene scene, int level, ModelTint tint, string name)
    {
        int kind = Math.Min(level, builders.Length - 1);
        var b = builders[kind](scene, coats[kind].Tinted(tint));
        b.Root.Name = name;
        return b.Finish(sizes[level].Height);
    }

    private static ModelTint CheckTint(ModelTint tint, Log? log)
    {
        if (Enum.IsDefined(tint)) return tint;
        log?.Warning($"[AnimalModels] unknown tint {(int)tint}; using natural colours");
        return ModelTint.Natural;
    }
}
