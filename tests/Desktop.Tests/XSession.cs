using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// An X display of its own (Xvfb, 1920 × 1080) on which the real game runs and a player is played by xdotool:
/// its clicks are the system's own synthetic input (XTEST), so a press and its release reach the game together
/// in one batch of events, as a touchpad tap does.
/// </summary>
public sealed partial class XSession : IDisposable
{
    private readonly Process _server;

    private XSession(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    public string Display { get; }

    /// <summary>Whether the tools are here; CI (SIZZLETON_REQUIRE_DISPLAY=1) insists on them.</summary>
    public static bool Available()
    {
        bool here = new[] { "Xvfb", "xdotool", "xwininfo" }.All(t => GameProcess.Which(t) != null);
        if (Environment.GetEnvironmentVariable("SIZZLETON_REQUIRE_DISPLAY") == "1") Assert.True(here, "CI needs Xvfb, xdotool and xwininfo");
        return here;
    }

    public static XSession Start()
    {
        var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset" }) psi.ArgumentList.Add(a);
        var server = Process.Start(psi)!;
        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not start");
        }
        return new XSession(server, ":" + line.Result.Trim());
    }

    /// <summary>The game on this display; its standard error is the caller's to read (its standard output is drained).</summary>
    public Process StartGame(IEnumerable<string> args, IDictionary<string, string>? environment = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(GameProcess.Executable());
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display;
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) psi.Environment[k] = v;
        var game = Process.Start(psi)!;
        _ = game.StandardOutput.ReadToEndAsync();
        return game;
    }

    /// <summary>Runs an X tool on this display and returns what it printed.</summary>
    public string Tool(string tool, params string[] args)
    {
        var psi = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(30))) p.Kill();
        return output.Result;
    }

    /// <summary>
    /// Clicks at a screen point: each click a press and its release sent back to back ("xdotool click"),
    /// <paramref name="times"/> of them <paramref name="gapMs"/> apart.
    /// </summary>
    public void Click((int X, int Y) at, int times = 1, int gapMs = 0) =>
        Tool("xdotool", "mousemove", at.X.ToString(), at.Y.ToString(), "click", "--repeat", times.ToString(), "--delay", gapMs.ToString(), "1");

    /// <summary>Moves the pointer to a screen point and presses (down) or releases (up) the left button there.</summary>
    public void Button((int X, int Y) at, bool down) =>
        Tool("xdotool", "mousemove", at.X.ToString(), at.Y.ToString(), down ? "mousedown" : "mouseup", "1");

    /// <summary>
    /// Another program's window on this display (xev's, 200 × 200 at the screen's top right corner), as the
    /// window a player switches to; it closes with the display.
    /// </summary>
    public (int X, int Y) OtherWindow()
    {
        var psi = new ProcessStartInfo("xev") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-name", OtherTitle, "-geometry", "200x200+1720+0" }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display;
        var other = Process.Start(psi)!;
        _ = other.StandardOutput.ReadToEndAsync();
        _ = other.StandardError.ReadToEndAsync();
        Assert.NotNull(WaitForWindow(OtherTitle, TimeSpan.FromSeconds(20)));
        return (1820, 100);
    }

    public const string OtherTitle = "Other program";

    /// <summary>A key pressed with the pointer over a point (where there is no window manager, the keyboard follows the pointer).</summary>
    public void Key((int X, int Y) at, string key) => Tool("xdotool", "mousemove", at.X.ToString(), at.Y.ToString(), "key", key);

    /// <summary>The place and size of the top-level window whose title contains the text, once it is mapped.</summary>
    public (int X, int Y, int Width, int Height)? WaitForWindow(string title, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            foreach (var line in Tool("xwininfo", "-root", "-tree").Split('\n'))
            {
                if (!line.Contains(title)) continue;
                var m = Geometry().Match(line);
                if (m.Success) return (int.Parse(m.Groups[3].Value), int.Parse(m.Groups[4].Value), int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value));
            }
            Thread.Sleep(100);
        }
        return null;
    }

    /// <summary>
    /// Gives the keyboard's focus to the top-level window whose title contains the text, or to the root window
    /// (no window of the game) for null: what a window manager does when the player clicks elsewhere.
    /// </summary>
    public void Focus(string? title)
    {
        string tree = Tool("xwininfo", "-root", "-tree");
        string? id = title == null
            ? RootId().Match(tree).Groups[1].Value
            : tree.Split('\n').FirstOrDefault(l => l.Contains('"' + title + '"'))?.Trim().Split(' ')[0];
        Assert.False(string.IsNullOrEmpty(id), $"no window '{title}' to focus");
        Tool("xdotool", "windowfocus", "--sync", id!);
    }

    [GeneratedRegex(@"Root window id: (0x[0-9a-f]+)")]
    private static partial Regex RootId();

    [GeneratedRegex(@"(\d+)x(\d+)\+(-?\d+)\+(-?\d+)")]
    private static partial Regex Geometry();

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit(5000);
        _server.Dispose();
    }
}
