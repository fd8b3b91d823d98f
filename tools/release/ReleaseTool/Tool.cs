using System.Diagnostics;

namespace Sizzleton.Release;

/// <summary>Runs a command-line tool of the system and returns whether it succeeded, with what it printed.</summary>
public static class Tool
{
    public static (bool Ok, string Output) Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new IOException("could not start " + program);
        var err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode == 0, (output + err.Result).Trim());
    }
}
