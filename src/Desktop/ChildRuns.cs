using System.Diagnostics;
using System.Reflection;

namespace Sizzleton.Desktop;

/// <summary>
/// Runs this program again with other arguments, a given number at once (the game's play state is one per process,
/// so parallel simulations need processes, not threads), and collects what each printed.
/// </summary>
public static class ChildRuns
{
    /// <summary>The lines each run printed, in the order of the runs; a run that fails stops the whole with its error.</summary>
    public static IReadOnlyList<IReadOnlyList<string>> Run(IReadOnlyList<IReadOnlyList<string>> runs, int atOnce)
    {
        var results = new IReadOnlyList<string>[runs.Count];
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, atOnce) }, i => results[i] = RunOne(runs[i]));
        return results;
    }

    private static IReadOnlyList<string> RunOne(IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? throw new IOException("the path of this program is not known"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started as "dotnet SizzletonChef.dll", the program is the host plus the assembly.
        if (Path.GetFileNameWithoutExtension(start.FileName).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new IOException("could not start " + start.FileName);
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line) lines.Add(line);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"'{string.Join(' ', args)}' ended with code {process.ExitCode}: {errors.Result.Trim()}");
        return lines;
    }
}
