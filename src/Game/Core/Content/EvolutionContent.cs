/// <summary>The root of the evolution content file: the level rows and the gate thresholds.</summary>
public sealed class EvolutionContent
{
    public List<EvolutionRowData> levels = new();
    public List<GateData> gates = new();
}
