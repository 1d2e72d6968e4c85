/// <summary>An advert the player chooses to watch for a reward.</summary>
public interface IRewardedAdvert : IAdvert
{
    /// <summary>The reward the user earned; the advert comes with it so a late reward can be matched.</summary>
    event Action<IRewardedAdvert, AdReward>? Rewarded;
}
