/// <summary>What one advert request asks for: only the unit id.</summary>
public sealed record AdRequestConfiguration(string AdUnitId);
