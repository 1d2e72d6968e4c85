/*
 * Keeps debug text in a plain property, empty at first, not null.
 */
namespace Nestbound.Game.Tests.Ads;

internal sealed class DebugField : IDebugTextField
{
    public string Text { get; set; } = string.Empty;
}
