/// <summary>
/// Whoever captures a nest and raises its egg: the character or a rival. The nest hands a hatched egg to its
/// owner and takes it back when the egg ends, asks the owner's babies limit before a capture hit, and pays a
/// hitter that breaks someone else's egg.
/// </summary>
public interface INestOwner
{
    /// <summary>The energy cap; a tenth of the owner's is paid for breaking its egg.</summary>
    int MaxEnergy { get; }

    void AddNest(NestController lNestController);

    void RemoveNest(NestController lNestController);

    bool IsAlreadyHaveMaxBabies();

    /// <summary>True when an egg grown in <paramref name="nest"/> may hatch for this owner now.</summary>
    bool CanTakeEgg(NestController nest);

    /// <summary>The experience an egg break pays this owner, after any booster it runs.</summary>
    int GetXPAmountWithBooster(int pXPAmount);

    void AddExperience(int pExperience);
}
