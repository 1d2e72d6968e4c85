/// <summary>A reward callback waiting for the next reward of any rewarded advert.</summary>
public delegate void ActionGetSHowNextReward();
