/// <summary>One switchable feature of the renderer, recognised by its type name.</summary>
public sealed class RendererFeature
{
    public string typeName = string.Empty;
    public bool isActive = true;
}
