/// <summary>A callback for a cancelled reward.</summary>
public delegate void ActionCancelReward();
