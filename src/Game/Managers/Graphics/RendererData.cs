/// <summary>The renderer's ordered list of features; marked changed so the pipeline re-reads it.</summary>
public sealed class RendererData
{
    public List<RendererFeature> rendererFeatures = new();

    public int Version { get; private set; }

    public void SetDirty() => Version++;
}
