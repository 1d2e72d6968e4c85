/// <summary>Where a local advert is in its single use.</summary>
public enum LocalAdvertStage
{
    Loaded,
    OnScreen,
    Closed,
    Destroyed,
}
