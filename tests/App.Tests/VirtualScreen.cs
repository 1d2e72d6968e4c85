using System.Diagnostics;

namespace Nestbound.App.Tests;

/// <summary>
/// An Xvfb server on a free display number, for the window's tests; stopping it is how a test takes the display
/// away. With an authority, clients without its cookie are refused.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process server;
    private readonly string? authority;
    private bool disposed;

    private VirtualScreen(Process server, string display, string? authority)
    {
        this.server = server;
        this.authority = authority;
        Display = display;
    }

    public string Display { get; }

    /// <summary>A running server, or null when Xvfb is not installed.</summary>
    public static VirtualScreen? Start(bool withAuthority = false)
    {
        if (!File.Exists("/usr/bin/Xvfb")) return null;
        string? authority = null;
        string arguments = "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp";
        if (withAuthority)
        {
            authority = Path.Combine(Path.GetTempPath(), "nestbound-auth-" + Guid.NewGuid().ToString("N"));
            // Any cookie will do: the game is started without it.
            string cookie = Guid.NewGuid().ToString("N");
            using (var xauth = Process.Start(new ProcessStartInfo("xauth", $"-f {authority} add :0 . {cookie}") { UseShellExecute = false, RedirectStandardError = true })!)
            {
                xauth.WaitForExit();
            }
            arguments += $" -auth {authority}";
        }
        var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", arguments)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // Xvfb writes the number it took once it is ready for clients.
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not start");
        }
        return new VirtualScreen(server, ":" + line.Result.Trim(), authority);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(10000);
        }
        server.Dispose();
        if (authority != null && File.Exists(authority)) File.Delete(authority);
    }
}
