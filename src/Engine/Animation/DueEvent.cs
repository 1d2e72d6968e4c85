namespace Nestbound.Engine;

/// <summary>An event ready to send, with the weight of its clip at that moment.</summary>
internal readonly record struct DueEvent(string Operation, object? Argument, float Weight);
