/// <summary>Impression data as the platform reports it: one raw text.</summary>
public sealed record AdImpression(string? RawData);
