/// <summary>The lighting content file: the day's three gradients as colour keys.</summary>
public sealed class LightingPresetData
{
    public List<GradientKeyData> ambientColor = new();
    public List<GradientKeyData> directionalColor = new();
    public List<GradientKeyData> fogColor = new();
}
