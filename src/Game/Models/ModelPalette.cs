/// <summary>
/// The named colours every model draws from, so the three biomes, the player and the rivals each read as one
/// family: soft greens in the meadow, deep greens in the forest, greys and ochres in the highland, gold and teal
/// for the player, reds and purples for the rivals.
/// </summary>
public static class ModelPalette
{
    // Meadow
    public static readonly Color MeadowGrass = new(0.47f, 0.74f, 0.30f);
    /// <summary>
    /// Shared by the leafy tree's crown, the first bush's body, flower stems and every second grass
    /// blade, so a change here shifts several props at once.
    /// </summary>
    public static readonly Color MeadowLeaf = new(0.35f, 0.66f, 0.24f);
    /// <summary>
    /// Paired with MeadowLeaf on the same prop, so it must stay visibly lighter: in ModelReport's
    /// sketch the two fall on neighbouring marks, '+' for the darker and '=' for this one.
    /// </summary>
    public static readonly Color MeadowLeafLight = new(0.55f, 0.80f, 0.33f);
    /// <summary>
    /// Pink, yellow and blue are the three that PropModels cycles through by variant; a new flower
    /// colour has to be added to its FlowerColors array to appear there.
    /// </summary>
    public static readonly Color FlowerPink = new(0.96f, 0.55f, 0.72f);
    public static readonly Color FlowerYellow = new(1.00f, 0.86f, 0.25f);
    /// <summary>
    /// Kept out of that cycle: PropModels gives it to the middle flower of every clump, so each
    /// variant shows one white bloom beside two coloured ones.
    /// </summary>
    public static readonly Color FlowerWhite = new(0.97f, 0.96f, 0.92f);
    public static readonly Color FlowerBlue = new(0.45f, 0.58f, 0.95f);
    public static readonly Color BerryRed = new(0.86f, 0.12f, 0.22f);
    public static readonly Color AppleRed = new(0.85f, 0.18f, 0.12f);
    public static readonly Color AppleGreen = new(0.62f, 0.82f, 0.25f);

    // Forest
    public static readonly Color ForestLeaf = new(0.16f, 0.40f, 0.20f);
    /// <summary>
    /// Alternates with PineNeedle on the pine's tiers. The two are so close in brightness (about
    /// 0.22 and 0.24) that a sketch draws both as '#'; only the rendered hue separates them.
    /// </summary>
    public static readonly Color ForestLeafDark = new(0.10f, 0.30f, 0.16f);
    public static readonly Color PineNeedle = new(0.09f, 0.32f, 0.22f);
    public static readonly Color Moss = new(0.32f, 0.48f, 0.18f);
    public static readonly Color Bark = new(0.42f, 0.28f, 0.17f);
    public static readonly Color BarkDark = new(0.28f, 0.19f, 0.12f);
    public static readonly Color MushroomRed = new(0.82f, 0.16f, 0.12f);
    public static readonly Color MushroomBrown = new(0.58f, 0.38f, 0.22f);
    public static readonly Color MushroomStem = new(0.93f, 0.89f, 0.78f);

    // Highland
    public static readonly Color HighlandRock = new(0.56f, 0.55f, 0.53f);
    /// <summary>
    /// The three rock greys are spaced in brightness, about 0.37, 0.55 and 0.68, so stacked stones
    /// stay distinct and a sketch shows them as '*', '+' and '='.
    /// </summary>
    public static readonly Color HighlandRockDark = new(0.38f, 0.37f, 0.36f);
    public static readonly Color HighlandRockLight = new(0.70f, 0.68f, 0.64f);
    /// <summary>
    /// Warm accent against the greys: the patch on the spire rock and the gate's finials and
    /// keystone take it.
    /// </summary>
    public static readonly Color Ochre = new(0.78f, 0.60f, 0.30f);
    public static readonly Color OchreDark = new(0.58f, 0.42f, 0.20f);
    public static readonly Color DeadWood = new(0.46f, 0.41f, 0.36f);
    /// <summary>
    /// Red and green are nearly equal and blue is low, which gives a dry yellow-green; the third
    /// bush uses it for its light lobe over OchreDark.
    /// </summary>
    public static readonly Color HighlandGrass = new(0.64f, 0.62f, 0.36f);

    // Shore
    public static readonly Color Sand = new(0.90f, 0.82f, 0.60f);
    public static readonly Color Plank = new(0.62f, 0.46f, 0.30f);
    /// <summary>
    /// Carries the supporting pieces (fence posts, pier posts, boat hull) while Plank covers rails
    /// and decks, so the contrast between the two is what separates structure from surface.
    /// </summary>
    public static readonly Color PlankDark = new(0.44f, 0.32f, 0.21f);
    public static readonly Color Rope = new(0.80f, 0.70f, 0.50f);
    public static readonly Color SailWhite = new(0.95f, 0.94f, 0.90f);

    // The player's family
    public static readonly Color PlayerGold = new(1.00f, 0.76f, 0.22f);
    public static readonly Color PlayerCream = new(1.00f, 0.93f, 0.74f);
    /// <summary>
    /// Also the stripe round the scenery boat, so retuning the player's teal changes that prop too.
    /// </summary>
    public static readonly Color PlayerTeal = new(0.08f, 0.74f, 0.72f);
    public static readonly Color PlayerEye = new(0.10f, 0.12f, 0.16f);

    // The rivals' family
    public static readonly Color RivalRed = new(0.78f, 0.16f, 0.20f);
    public static readonly Color RivalPurple = new(0.52f, 0.20f, 0.66f);
    public static readonly Color RivalDusk = new(0.42f, 0.30f, 0.45f);
    public static readonly Color RivalEye = new(0.75f, 0.05f, 0.08f);

    // Hostile creatures
    public static readonly Color CreatureEye = new(1.00f, 0.08f, 0.04f);
    public static readonly Color BeetleShell = new(0.12f, 0.30f, 0.20f);
    public static readonly Color BeetleShellSheen = new(0.22f, 0.52f, 0.36f);
    public static readonly Color SpiderBody = new(0.13f, 0.10f, 0.12f);
    public static readonly Color SpiderMark = new(0.80f, 0.12f, 0.10f);
    public static readonly Color ScorpionShell = new(0.52f, 0.30f, 0.14f);
    public static readonly Color Stinger = new(0.20f, 0.12f, 0.08f);

    // Nests and eggs
    public static readonly Color Twig = new(0.52f, 0.38f, 0.24f);
    public static readonly Color TwigDark = new(0.36f, 0.26f, 0.16f);
    /// <summary>
    /// Used twice in NestModels, for the nest's bed and for the spots on the egg nobody owns yet.
    /// </summary>
    public static readonly Color Straw = new(0.86f, 0.74f, 0.44f);
    public static readonly Color EggShell = new(0.97f, 0.95f, 0.88f);
    /// <summary>
    /// Shell colour of the player's egg; its spots are PlayerGold, so the two need to contrast.
    /// </summary>
    public static readonly Color PlayerEgg = new(0.55f, 0.92f, 0.86f);
    /// <summary>
    /// Shell colour of the rival's egg, spotted with RivalPurple. It has to stay well apart from
    /// PlayerEgg, since both eggs have the same shape and size.
    /// </summary>
    public static readonly Color RivalEgg = new(0.86f, 0.48f, 0.58f);

    // Effects
    public static readonly Color HitSpark = new(1.00f, 0.92f, 0.45f);
    public static readonly Color HitFlash = new(1.00f, 0.55f, 0.20f);
    public static readonly Color EvolutionGlow = new(0.60f, 1.00f, 0.90f);
    public static readonly Color EvolutionGold = new(1.00f, 0.90f, 0.45f);
    /// <summary>
    /// The fourth number is alpha: at 0.55 the portal's ring lets a little under half of what lies
    /// behind it show through.
    /// </summary>
    public static readonly Color PortalBlue = new(0.35f, 0.65f, 1.00f, 0.55f);
    /// <summary>
    /// Alpha 0.30 is lower than the ring's 0.55, so the filled centre stays fainter than its rim
    /// and the view through the portal remains readable.
    /// </summary>
    public static readonly Color PortalCore = new(0.70f, 0.90f, 1.00f, 0.30f);
    public static readonly Color ArrowYellow = new(1.00f, 0.84f, 0.15f);
    /// <summary>
    /// The three disc colours share alpha 0.9, so hue alone tells whose disc it is; change them
    /// together.
    /// </summary>
    public static readonly Color PlayerDisc = new(0.25f, 0.95f, 0.85f, 0.9f);
    public static readonly Color RivalDisc = new(0.95f, 0.25f, 0.30f, 0.9f);
    public static readonly Color CreatureDisc = new(0.85f, 0.10f, 0.05f, 0.9f);

    // Fur, hide and horn of the animals
    public static readonly Color MouseGrey = new(0.62f, 0.58f, 0.56f);
    public static readonly Color SoftPink = new(0.95f, 0.66f, 0.68f);
    public static readonly Color RabbitBrown = new(0.72f, 0.58f, 0.42f);
    public static readonly Color Cream = new(0.96f, 0.92f, 0.84f);
    public static readonly Color HedgehogBrown = new(0.62f, 0.48f, 0.34f);
    public static readonly Color SpineBrown = new(0.30f, 0.22f, 0.16f);
    public static readonly Color FoxOrange = new(0.90f, 0.46f, 0.14f);
    public static readonly Color FurWhite = new(0.96f, 0.95f, 0.92f);
    /// <summary>
    /// Not pure black: the small remainder in each channel leaves lighting something to shade.
    /// FurWhite stops short of 1 in the same way.
    /// </summary>
    public static readonly Color FurBlack = new(0.10f, 0.09f, 0.09f);
    public static readonly Color BadgerGrey = new(0.50f, 0.49f, 0.47f);
    public static readonly Color WolfGrey = new(0.48f, 0.49f, 0.52f);
    public static readonly Color WolfPale = new(0.80f, 0.80f, 0.78f);
    public static readonly Color LynxTawny = new(0.74f, 0.58f, 0.40f);
    public static readonly Color BoarBrown = new(0.30f, 0.22f, 0.18f);
    public static readonly Color Tusk = new(0.95f, 0.92f, 0.80f);
    public static readonly Color StagBrown = new(0.55f, 0.35f, 0.20f);
    public static readonly Color Antler = new(0.85f, 0.78f, 0.62f);
    public static readonly Color BearBrown = new(0.33f, 0.22f, 0.14f);
    public static readonly Color MooseBrown = new(0.26f, 0.18f, 0.12f);
    public static readonly Color BisonBrown = new(0.24f, 0.16f, 0.10f);
    public static readonly Color BisonMane = new(0.40f, 0.27f, 0.16f);
    public static readonly Color HornDark = new(0.18f, 0.16f, 0.14f);
    public static readonly Color TigerOrange = new(0.92f, 0.48f, 0.10f);
    public static readonly Color RhinoGrey = new(0.46f, 0.45f, 0.46f);
    public static readonly Color ElephantGrey = new(0.40f, 0.40f, 0.43f);
    public static readonly Color MammothFur = new(0.36f, 0.20f, 0.12f);
    /// <summary>
    /// Lighter than MammothFur by about 0.08 in brightness, enough to move it from '#' to '*' in a
    /// sketch.
    /// </summary>
    public static readonly Color MammothShag = new(0.46f, 0.28f, 0.16f);
    public static readonly Color DragonCrimson = new(0.45f, 0.06f, 0.10f);
    /// <summary>
    /// Near-black with red and blue above green, so it leans toward DragonCrimson instead of
    /// neutral grey.
    /// </summary>
    public static readonly Color DragonBlack = new(0.12f, 0.07f, 0.10f);
    public static readonly Color DragonBelly = new(0.80f, 0.52f, 0.22f);
    public static readonly Color DragonHorn = new(0.88f, 0.80f, 0.60f);
    public static readonly Color DragonEye = new(1.00f, 0.60f, 0.05f);
    public static readonly Color Nose = new(0.14f, 0.11f, 0.11f);
    public static readonly Color Hoof = new(0.16f, 0.13f, 0.11f);
}
