using System.Diagnostics;

namespace Sizzleton.Desktop.Tests;

/// <summary>Starts the built executable as a player or a script would, and collects what it printed.</summary>
public static class GameProcess
{
    public static string Executable()
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory);           // tests/Desktop.Tests/bin/<Config>/net10.0/
        string config = testDir.Parent!.Name;
        string tfm = testDir.Name;
        for (var dir = testDir; dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "SizzletonChef.sln"))) continue;
            return Path.Combine(dir.FullName, "src", "Desktop", "bin", config, tfm, "SizzletonChef.dll");
        }
        throw new InvalidOperationException("repository root not found");
    }

    public static string? Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(p => Path.Combine(p, tool)).FirstOrDefault(File.Exists);

    /// <summary>
    /// The game with its arguments, under xvfb-run when a window is wanted and there is no display. With a signal
    /// named, the game gets that signal's default handling even where the tests run with it ignored (under nohup,
    /// or as a background job of a script, which ignores SIGINT): a process started so keeps ignoring it.
    /// </summary>
    public static ProcessStartInfo Start(IEnumerable<string> args, bool window = false, string? defaultSignal = null)
    {
        var command = new List<string>();
        // -noreset: the X server would otherwise start again when the game disconnects and signal xvfb-run, which,
        // caught in its clean-up, then exits with 5 instead of the game's code.
        if (window && Which("xvfb-run") is { } xvfb) command.AddRange(new[] { xvfb, "-a", "-s", "-screen 0 1920x1080x24 -noreset" });
        if (defaultSignal != null && OperatingSystem.IsLinux()) command.AddRange(new[] { "env", "--default-signal=" + defaultSignal });
        command.AddRange(new[] { "dotnet", Executable() });
        command.AddRange(args);
        var psi = new ProcessStartInfo
        {
            FileName = command[0],
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>Runs to the end: exit code, standard output and standard error.</summary>
    public static (int Code, string Out, string Err) Run(params string[] args) => Run(args, false);

    public static (int Code, string Out, string Err) Run(IReadOnlyList<string> args, bool window)
    {
        using var p = Process.Start(Start(args, window))!;
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            p.Kill(true);
            throw new TimeoutException("the game did not exit: " + string.Join(' ', args));
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>True where a window can be opened (a display, or xvfb-run to make one); CI insists on one.</summary>
    public static bool CanOpenWindow()
    {
        bool required = Environment.GetEnvironmentVariable("SIZZLETON_REQUIRE_DISPLAY") == "1";
        bool possible = Which("xvfb-run") != null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (required) Assert.True(possible, "CI needs xvfb-run or a display");
        return possible;
    }
}
