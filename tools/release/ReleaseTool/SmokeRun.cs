using System.Diagnostics;

namespace Sizzleton.Release;

/// <summary>
/// Starts the unpacked Linux program as a player's machine would: under a virtual X display, with no .NET on the
/// PATH and no DOTNET_* variable, in a fresh data folder. It must open its window (whose class the launcher entry
/// names), draw a screenshot that shows a picture, log the archive's version and exit with code 0.
/// </summary>
public static class SmokeRun
{
    public const int Frames = 120;

    // Runs inside xvfb-run: the game in a bare environment, and, while it runs, the class of its window.
    private const string Script = """
        env -i PATH="$SMOKE_PATH" HOME="$SMOKE_HOME" DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" \
            ${ALSA_CONFIG_PATH:+ALSA_CONFIG_PATH="$ALSA_CONFIG_PATH"} \
            "$SMOKE_EXE" --data-dir "$SMOKE_DATA" --size 1280x720 --screenshot "$SMOKE_PNG" --frames "$SMOKE_FRAMES" >"$SMOKE_HOME/out.txt" 2>&1 &
        pid=$!
        class=""
        while kill -0 "$pid" 2>/dev/null; do
          w=$(xdotool search --name '^Sizzleton Chef$' 2>/dev/null | head -n 1)
          if [ -n "$w" ]; then class=$(xprop -id "$w" WM_CLASS 2>/dev/null); break; fi
          sleep 0.05
        done
        wait "$pid"; code=$?
        echo "exit=$code"
        echo "class=$class"
        echo "dotnet=$(env -i PATH="$SMOKE_PATH" sh -c 'command -v dotnet || echo none')"
        """;

    public static (bool, string) Run(string exe, string version, string windowClass)
    {
        string home = Directory.CreateTempSubdirectory("sizzleton-smoke.").FullName;
        try
        {
            string png = Path.Combine(home, "smoke.png"), data = Path.Combine(home, "data");
            var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", Script }) psi.ArgumentList.Add(a);
            psi.Environment["SMOKE_PATH"] = PathWithoutDotnet(home);
            psi.Environment["SMOKE_HOME"] = home;
            psi.Environment["SMOKE_EXE"] = exe;
            psi.Environment["SMOKE_DATA"] = data;
            psi.Environment["SMOKE_PNG"] = png;
            psi.Environment["SMOKE_FRAMES"] = Frames.ToString();
            var clock = Stopwatch.StartNew();
            using var p = Process.Start(psi)!;
            var err = p.StandardError.ReadToEndAsync();
            var lines = p.StandardOutput.ReadToEnd().Split('\n').Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
            p.WaitForExit();
            double seconds = clock.Elapsed.TotalSeconds;
            string game = File.Exists(Path.Combine(home, "out.txt")) ? File.ReadAllText(Path.Combine(home, "out.txt")).Trim() : "";
            string Tail(string s) => s.Length > 300 ? "…" + s[^300..] : s;

            if (lines.GetValueOrDefault("dotnet") != "none") return (false, $"dotnet was on the bare PATH: {lines.GetValueOrDefault("dotnet")}");
            if (lines.GetValueOrDefault("exit") != "0") return (false, $"exit code {lines.GetValueOrDefault("exit", "?")}: {Tail(game + err.Result)}");
            if (!File.Exists(png)) return (false, "no screenshot written");
            Keep(png);
            var (colours, top) = Png.Colours(png);
            var (w, h) = Png.Size(png);
            if (colours < 64 || top > 0.9) return (false, $"the screenshot is blank ({colours} colours, {top:P0} one colour)");
            string log = File.ReadAllText(Path.Combine(data, "sizzleton.log"));
            if (!log.Contains($"Sizzleton Chef {version} starting", StringComparison.Ordinal)) return (false, $"the log does not say 'Sizzleton Chef {version} starting'");
            string cls = lines.GetValueOrDefault("class", "");
            if (!cls.Contains($"\"{windowClass}\"", StringComparison.Ordinal))
                return (false, $"the window's {(cls.Length == 0 ? "class was not seen" : cls)}; the launcher entry says StartupWMClass={windowClass}");
            return (true, $"exit 0 in {seconds:0.0} s without dotnet; {w}x{h} screenshot, {colours} colours; log says {version}; {cls.Trim()}");
        }
        finally { Directory.Delete(home, recursive: true); }
    }

    /// <summary>The screenshot is kept where SIZZLETON_SMOKE_SCREENSHOT says, to be looked at.</summary>
    private static void Keep(string png)
    {
        if (Environment.GetEnvironmentVariable("SIZZLETON_SMOKE_SCREENSHOT") is { Length: > 0 } keep) File.Copy(png, keep, overwrite: true);
    }

    /// <summary>A folder of links to every program on this PATH except dotnet, as a machine without .NET has.</summary>
    private static string PathWithoutDotnet(string home)
    {
        string bin = Directory.CreateDirectory(Path.Combine(home, "bin")).FullName;
        var linked = new HashSet<string>(StringComparer.Ordinal) { "dotnet" };
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Directory.Exists(dir)) continue;
            foreach (var f in Directory.EnumerateFiles(dir))
            {
                string name = Path.GetFileName(f);
                if (linked.Add(name)) File.CreateSymbolicLink(Path.Combine(bin, name), f);
            }
        }
        return bin;
    }
}
