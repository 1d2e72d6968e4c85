/// <summary>The pipeline the renderer draws with; reloading it applies changed renderer data.</summary>
public sealed class RenderPipelineAsset
{
    public int ReloadCount { get; private set; }

    public void Reload() => ReloadCount++;
}
