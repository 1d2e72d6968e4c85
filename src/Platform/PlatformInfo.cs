namespace Nestbound.Platform;

/// <summary>The Raylib platform layer: the window, its renderer, input and audio.</summary>
public static class PlatformInfo
{
    public const string WindowTitle = "Nestbound";
}
