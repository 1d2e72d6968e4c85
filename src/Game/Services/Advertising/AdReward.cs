/// <summary>What the platform says the user earned by watching a rewarded advert.</summary>
public readonly record struct AdReward(int Amount, string Type);
