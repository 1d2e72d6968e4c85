/// <summary>The experience title the floating texts end with, read from the HUD.</summary>
public static class FloatingTextTitles
{
    /// <summary>The HUD's experience title, or empty (with one warning per text) while there is no HUD.</summary>
    public static string TitleXP(Component text, ref bool warned)
    {
        var hud = UIManager.instance;
        if (hud != null) return hud.TitleXP;
        if (!warned)
        {
            warned = true;
            text.Scene.Log.Warning($"Floating text '{text.Name}' found no HUD manager; its experience title is left out.");
        }
        return "";
    }
}
