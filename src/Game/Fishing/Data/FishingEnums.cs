// The fishing catalogues' enumerations; stored as their integer values, which are fixed.

/// <summary>Where a fish lives.</summary>
public enum BiomeType
{
    Ocean = 0,
    LavaLake = 1,
    ToxicSwamp = 2,
    SpaceVoid = 3,
    River = 4,
}

/// <summary>Which part of a water a fish keeps to.</summary>
public enum AreaType
{
    Shallow = 0,
    Reef = 1,
    Deep = 2,
    RiverMouth = 3,
    IceHole = 4,
    SwampEdge = 5,
}

/// <summary>When a fish bites. Unrelated to the day-night clock's hour.</summary>
public enum TimeOfDay
{
    Day = 0,
    Night = 1,
    Always = 2,
}

public enum FishRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Mutant = 3,
    Legendary = 4,
}

public enum MutationType
{
    None = 0,
    Glowing = 1,
    MultiHeaded = 2,
    Invisible = 3,
    MemeFace = 4,
}

public enum BuffType
{
    None = 0,
    SpeedBoost = 1,
    LuckBoost = 2,
    DoubleCatch = 3,
    CurrencyBonus = 4,
}
