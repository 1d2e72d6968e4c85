/*
 * Checks the decision whether opening a window is worth trying, made from the environment and the
 * presence of a display socket. Both are passed in as delegates, so no row depends on the machine
 * running the tests.
 */
namespace Nestbound.Platform.Tests;

public class DisplayProbeTests
{
    /// <summary>
    /// A local display (":99", "unix:3") counts when its socket exists. A remote host or a Wayland
    /// name is accepted though the socket check says no, and a malformed name is refused though it
    /// says yes.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData("", null, false, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(":99", null, false, false)] // a stale DISPLAY with no server behind it
    [InlineData(":0.0", null, true, true)]
    [InlineData("unix:3", null, true, true)]
    [InlineData("remotehost:10.0", null, false, true)]
    [InlineData("garbage", null, true, false)]
    [InlineData(":x", null, true, false)]
    [InlineData(null, "wayland-0", false, true)]
    public void A_window_is_only_tried_on_a_display_that_is_there(string? display, string? wayland, bool socketExists, bool expected)
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        bool ok = DisplayProbe.Check(true, name => env.GetValueOrDefault(name), _ => socketExists, out string reason);
        Assert.Equal(expected, ok);
        // The reason is empty exactly when the answer is yes, so a refusal must say why.
        Assert.Equal(expected, reason.Length == 0);
    }

    /// <summary>
    /// With the first argument false, neither missing variables nor a missing socket may lead to a
    /// refusal.
    /// </summary>
    [Fact]
    public void Other_systems_always_have_a_desktop()
    {
        Assert.True(DisplayProbe.Check(false, _ => null, _ => false, out _));
    }
}
