namespace Nestbound.Engine.Tests.Animation;

/// <summary>Receives the puppet's events the way game components do: operations by name.</summary>
internal sealed class PuppetEvents : Component
{
    public readonly List<(string Operation, object? Argument, float Time)> Calls = new();
    public int Steps;
    public float WeightSum;

    public int Count(string operation) => Calls.FindAll(c => c.Operation == operation).Count;

    public void OnStep(float clipWeight)
    {
        Steps++;
        WeightSum += clipWeight;
        if (Recording) Calls.Add((nameof(OnStep), clipWeight, Scene.Time.Time));
    }

    public void OnBow() => Calls.Add((nameof(OnBow), null, Scene.Time.Time));

    public void Sigh(string text) => Calls.Add((nameof(Sigh), text, Scene.Time.Time));

    /// <summary>Off for the allocation test, which counts steps without keeping them.</summary>
    public bool Recording = true;
}
