/// <summary>
/// Marks the placement preview and gathers its renderers when it wakes. The preview shows the block's own
/// colours see-through where the block fits, and the refused colour where it does not.
/// </summary>
public sealed class PlacementGhost : Component
{
    public const float ALPHA = 0.7f;

    public Material? validMat;
    public Material? invalidMat;

    public readonly List<MeshRenderer> renderers = new();

    private readonly List<Color> ownColors = new();
    private bool refused;

    public bool IsRefused => refused;

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        ownColors.Clear();
        for (int i = 0; i < renderers.Count; i++) ownColors.Add(renderers[i].Color);
    }

    /// <summary>Gives every gathered renderer a copy of the material.</summary>
    public void UpdateGhost(Material mat)
    {
        if (mat == null) return;
        for (int i = 0; i < renderers.Count; i++) renderers[i].Material = mat;
    }

    /// <summary>Own colours where the block fits; the refused material (or a red shade) where it does not.</summary>
    public void ShowFits(bool fits)
    {
        if (fits == !refused) return;
        refused = !fits;
        if (refused && invalidMat != null)
        {
            UpdateGhost(invalidMat);
            return;
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            if (i < ownColors.Count) renderers[i].Color = refused ? RefusedShade : ownColors[i];
        }
    }

    private static readonly Color RefusedShade = new(0.95f, 0.2f, 0.15f, 0.55f);
}
