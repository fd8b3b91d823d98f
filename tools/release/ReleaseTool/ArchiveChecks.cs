/*
 * Checks one unpacked player archive against its source and against what its platform asks, and
 * reports every result to a table. Run is the way in, as the constructor is private: it finds the
 * program's path, then hands the table one named check after another, the common ones first and
 * then those of the archive's platform. A check returns whether it passed and a text with the
 * details. The checks share the archive, the source and, on macOS, the parsed Info.plist, and do
 * not depend on each other's results.
 */
using System.Diagnostics;

namespace Sizzleton.Release;

/// <summary>The checks of one player archive: its layout, program, libraries, assets, notices, version and what its platform asks.</summary>
public sealed class ArchiveChecks
{
    public const string ProductName = "Sizzleton Chef";
    public const string NoticesFile = "THIRD-PARTY-NOTICES.txt";
    public const string DesktopEntry = "sizzleton-chef.desktop";
    public const string MenuScript = "add-to-menu.sh";

    private static readonly string[] SymbolExtensions = { ".pdb", ".dbg", ".debug", ".dSYM" };

    private readonly Archive _a;
    private readonly ReleaseSource _source;
    private readonly CheckTable _t;
    private readonly string _subject;

    /// <summary>
    /// The prefix covers both macOS platforms, osx-arm64 and osx-x64, while Windows and Linux have
    /// one each. A new platform in the archive's name pattern needs a look at all these properties,
    /// since Format falls back to Elf and Cpu to x86-64.
    /// </summary>
    private bool IsMac => _a.Rid.StartsWith("osx-", StringComparison.Ordinal);
    private bool IsWindows => _a.Rid == "win-x64";
    private bool IsLinux => _a.Rid == "linux-x64";
    /// <summary>
    /// The two spellings are compared with the names in BinaryInfo.Cpus, so they must be written
    /// the same way there.
    /// </summary>
    private string Cpu => _a.Rid.EndsWith("arm64", StringComparison.Ordinal) ? "arm64" : "x86-64";
    private BinaryFormat Format => IsMac ? BinaryFormat.MachO : IsWindows ? BinaryFormat.Pe : BinaryFormat.Elf;

    /// <summary>The archive's one top folder: the game's folder, or the application bundle.</summary>
    private string Top => IsMac ? "Sizzleton Chef.app/" : $"SizzletonChef-{_a.Version}-{_a.Rid}/";
    /// <summary>Where the game reads its shipped files.</summary>
    private string Content => IsMac ? Top + "Contents/Resources/" : Top;
    private string ProgramFolder => IsMac ? Top + "Contents/MacOS/" : Top;

    private ArchiveChecks(Archive a, ReleaseSource source, CheckTable t)
    {
        _a = a;
        _source = source;
        _t = t;
        _subject = Path.GetFileName(a.Path);
    }

    public static void Run(Archive a, ReleaseSource source, CheckTable t, bool smoke)
    {
        var c = new ArchiveChecks(a, source, t);
        // The plist is read before any check runs because it names the program. If it is absent or
        // does not parse, the usual program name is used and the other checks still run; the
        // "Info.plist" check then reports the reason.
        var plist = c.IsMac ? c.ReadPlist() : null;
        string exe = c.IsMac ? c.ProgramFolder + (plist?.Get("CFBundleExecutable") ?? "SizzletonChef")
            : c.ProgramFolder + (c.IsWindows ? "SizzletonChef.exe" : "SizzletonChef");

        t.Run(c._subject, "layout", c.Layout);
        t.Run(c._subject, "executable", () => c.Executable(exe));
        t.Run(c._subject, "native libraries", c.NativeLibraries);
        t.Run(c._subject, "assets", c.AssetsMatch);
        t.Run(c._subject, "database", c.Database);
        t.Run(c._subject, "no symbol files", c.NoSymbols);
        t.Run(c._subject, "licence notices", c.Notices);
        if (c.IsLinux)
        {
            t.Run(c._subject, "glibc", c.Glibc);
            t.Run(c._subject, "launcher entry", c.Launcher);
            t.Run(c._subject, "sim and replay", () => c.SimAndReplay(exe));
            // The window class is read inside the lambda, so a desktop entry that cannot be read
            // fails while this check runs and not while the list is being set up.
            if (smoke) t.Run(c._subject, "smoke run", () => SmokeRun.Run(a.Full(exe), a.Version, c.DesktopValue("StartupWMClass")));
        }
        if (c.IsWindows)
        {
            t.Run(c._subject, "GUI program", () => c.GuiProgram(exe));
            t.Run(c._subject, "icon", () => c.WindowsIcon(exe));
            t.Run(c._subject, "version", () => c.WindowsVersion(exe));
        }
        if (c.IsMac)
        {
            t.Run(c._subject, "Info.plist", () => c.InfoPlist(plist, exe));
            t.Run(c._subject, "version", () => c.MacVersion(plist));
            t.Run(c._subject, "macOS floor", () => c.MacFloor(plist));
            t.Run(c._subject, "code signature", c.CodeSignatures);
        }
    }

    private byte[] Bytes(string entry) => File.ReadAllBytes(_a.Full(entry));

    /// <summary>
    /// Finds binaries by their content and not by their extension, so the extensionless program is
    /// among them. The ordinal sort keeps reports in the same order on every machine. The query is
    /// lazy and reads each file again whenever it is walked, so callers that need it twice make a
    /// list first.
    /// </summary>
    private IEnumerable<(string Entry, BinaryInfo Info)> BinaryFiles() =>
        _a.Files.Keys.Order(StringComparer.Ordinal).Select(f => (f, Binaries.Identify(Head(f)))).Where(x => x.Item2.Format != BinaryFormat.None);

    // A universal Mach-O file keeps the headers of its slices far apart, so the whole file is read.
    private byte[] Head(string entry) => Bytes(entry);

    private (bool, string) Layout()
    {
        // On macOS the README lies beside the application bundle, so that one file may stand
        // outside the top folder.
        var outside = _a.Files.Keys.Where(f => !f.StartsWith(Top, StringComparison.Ordinal) && !(IsMac && f == "README.txt")).ToList();
        if (outside.Count > 0) return (false, $"{outside.Count} files outside {Top}: {Few(outside)}");
        var wanted = new List<string> { Content + "README.txt" };
        // This replaces the list instead of adding to it, because the macOS README is at the
        // archive's root and not in the Content folder.
        if (IsMac) wanted = new List<string> { "README.txt", Top + "Contents/Info.plist" };
        if (IsLinux) wanted.AddRange(new[] { Top + DesktopEntry, Top + MenuScript, Top + "sizzleton-chef.png" });
        var missing = wanted.Where(f => !_a.Files.ContainsKey(f)).ToList();
        return missing.Count == 0 ? (true, $"{_a.Files.Count} files in {Top}") : (false, "missing " + string.Join(", ", missing));
    }

    private (bool, string) Executable(string exe)
    {
        if (!_a.Files.ContainsKey(exe)) return (false, $"{exe} missing");
        var info = Binaries.Identify(Head(exe));
        // Three things must hold: the right file format, a program and not a library, and the
        // right processor. Cpus can hold several names, as in a universal Mach-O file, so it is
        // enough that the wanted one is among them.
        if (info.Format != Format || !info.IsExecutable || !info.Cpus.Contains(Cpu))
            return (false, $"{exe} is {info.Describe()}, not a {Format} executable for {Cpu}");
        // The execute bit is asked of Linux and macOS programs only, as Windows does not use it.
        if (!IsWindows && !_a.IsExecutable(exe)) return (false, $"{exe} is not marked executable in the archive");
        string detail = $"{exe}: {info.Describe()}, {new FileInfo(_a.Full(exe)).Length / 1048576.0:0.0} MB";
        if (!IsLinux) return (true, detail);
        // Runnable: on this machine the Linux program can be started (its --help needs no display).
        var psi = new ProcessStartInfo(_a.Full(exe)) { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add("--help");
        using var p = Process.Start(psi)!;
        // The output is read to its end before waiting, since a program that fills the pipe would
        // otherwise block and never exit.
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // The exit code alone is not enough: the help text must also mention --screenshot, which
        // shows that the game's own help was printed.
        return p.ExitCode == 0 && output.Contains("--screenshot", StringComparison.Ordinal)
            ? (true, detail + "; --help runs")
            : (false, $"{detail}; --help ended with code {p.ExitCode}");
    }

    private (bool, string) NativeLibraries()
    {
        // The game's program is in this list too, as it is also a binary, so the count is one more
        // than the libraries when there is a single program file.
        var all = BinaryFiles().ToList();
        var wrong = all.Where(b => b.Info.Format != Format || !b.Info.Cpus.Contains(Cpu)).ToList();
        var names = all.Select(b => Path.GetFileName(b.Entry)).ToList();
        if (wrong.Count > 0) return (false, "wrong format or processor: " + string.Join("; ", wrong.Select(w => $"{Path.GetFileName(w.Entry)} is {w.Info.Describe()}")));
        return (true, $"{all.Count} {Format} files for {Cpu}: {string.Join(", ", names)}");
    }

    private (bool, string) AssetsMatch()
    {
        string root = Content + "assets/";
        // The keys are cut to the path below assets/, the form the source uses:
        // "SizzletonChef-1.2.3-win-x64/assets/a/b.png" becomes "a/b.png". The value keeps the full
        // entry, which is needed to open the file.
        var shipped = _a.Files.Keys.Where(f => f.StartsWith(root, StringComparison.Ordinal)).ToDictionary(f => f[root.Length..], f => f, StringComparer.Ordinal);
        var missing = _source.Assets.Keys.Where(k => !shipped.ContainsKey(k)).Order(StringComparer.Ordinal).ToList();
        var extra = shipped.Keys.Where(k => !_source.Assets.ContainsKey(k)).Order(StringComparer.Ordinal).ToList();
        // Only files present on both sides are hashed, so a missing file is reported once, as
        // missing, and not as changed too.
        var changed = _source.Assets.Where(kv => shipped.TryGetValue(kv.Key, out var f) && ReleaseSource.Hash(_a.Full(f)) != kv.Value).Select(kv => kv.Key).ToList();
        string counts = $"{shipped.Count} of {_source.Assets.Count} in {root}";
        if (missing.Count + extra.Count + changed.Count == 0) return (true, counts + ", each equal to its source");
        return (false, counts + (missing.Count > 0 ? $"; missing {Few(missing)}" : "") + (extra.Count > 0 ? $"; not in the source {Few(extra)}" : "")
                       + (changed.Count > 0 ? $"; differ from the source {Few(changed)}" : ""));
    }

    private (bool, string) Database()
    {
        string db = Content + ReleaseSource.DatabaseName;
        if (!_a.Files.ContainsKey(db)) return (false, db + " missing");
        return ReleaseSource.Hash(_a.Full(db)) == _source.DatabaseHash ? (true, db + " equals assets/data") : (false, db + " differs from assets/data");
    }

    private (bool, string) NoSymbols()
    {
        // A .dSYM is a folder, and Files holds no folders, so the second test looks for the
        // extension followed by a slash anywhere in the path. The first test finds single files
        // such as "game.pdb".
        var symbols = _a.Files.Keys.Where(f => SymbolExtensions.Any(e => f.EndsWith(e, StringComparison.OrdinalIgnoreCase) || f.Contains(e + "/", StringComparison.OrdinalIgnoreCase))).ToList();
        return symbols.Count == 0 ? (true, "none") : (false, Few(symbols));
    }

    /// <summary>
    /// The names asked for come from the binaries really in the archive, so adding a library makes
    /// this check fail until the notices name it. The game's own program is left out. Upper and
    /// lower case do not matter in the comparison.
    /// </summary>
    private (bool, string) Notices()
    {
        string file = Content + NoticesFile;
        if (!_a.Files.ContainsKey(file)) return (false, file + " missing");
        string text = File.ReadAllText(_a.Full(file));
        // Every native library shipped must be named, and so must the runtime, the font and the pictures.
        var wanted = BinaryFiles().Select(b => LibraryName(b.Entry)).Where(n => n != "SizzletonChef")
            .Concat(new[] { ".NET", "Fredoka", "Fluent Emoji" }).Distinct().ToList();
        var unnamed = wanted.Where(n => !text.Contains(n, StringComparison.OrdinalIgnoreCase)).ToList();
        return unnamed.Count == 0
            ? (true, $"{file} names {string.Join(", ", wanted)} ({text.Length / 1024} KB)")
            : (false, $"{file} does not name {string.Join(", ", unnamed)}");
    }

    /// <summary>"libSDL3.so.0" → "SDL3", "e_sqlite3.dll" → "e_sqlite3".</summary>
    public static string LibraryName(string entry)
    {
        string n = Path.GetFileName(entry);
        // Cuts at the first dot, so "libSystem.Native.so" becomes "System". A name that starts
        // with a dot is left whole, and so is a bare "lib", as either would otherwise end up
        // empty.
        int dot = n.IndexOf('.');
        if (dot > 0) n = n[..dot];
        return n.StartsWith("lib", StringComparison.Ordinal) && n.Length > 3 ? n[3..] : n;
    }

    private (bool, string) Glibc()
    {
        // A binary that needs no versioned glibc symbol counts as 0.0, so it still has a value to
        // compare and can never be the one that sets the limit while another needs more.
        var needs = BinaryFiles().Where(b => b.Info.Format == BinaryFormat.Elf)
            .Select(b => (b.Entry, Max: Binaries.GlibcVersionsNeeded(Bytes(b.Entry)).DefaultIfEmpty(new Version(0, 0)).Max()!)).ToList();
        // The most demanding binary decides for the whole archive. Versions compare by number and
        // not as text, so 2.31 is higher than 2.9.
        var (worst, highest) = needs.MaxBy(n => n.Max);
        var floor = _source.GlibcFloor;
        string detail = $"highest needed GLIBC_{highest} ({Path.GetFileName(worst)}); README: " + (floor == null ? "no \"glibc X.Y or later\"" : $"glibc {floor} or later");
        var player = ReleaseSource.GlibcFloorIn(File.ReadAllText(_a.Full(Content + "README.txt")));
        // The shipped README must promise the same as the source README before the binaries are
        // judged. Two READMEs that both say nothing pass here and then fail below, where the floor
        // may not be null.
        if (player != floor) return (false, $"{detail}; the archive's README.txt says {(player == null ? "nothing" : $"glibc {player}")}");
        return (floor != null && highest <= floor, detail + "; README.txt the same");
    }

    /// <summary>
    /// Returns the trimmed value of the first line that starts with the key and an equals sign,
    /// whatever group it is in, or an empty string if there is none. With the equals sign in the
    /// test, "Icon" does not match a line such as "Icon[de]=...".
    /// </summary>
    private string DesktopValue(string key)
    {
        foreach (var line in File.ReadLines(_a.Full(Top + DesktopEntry)))
            if (line.StartsWith(key + "=", StringComparison.Ordinal)) return line[(key.Length + 1)..].Trim();
        return "";
    }

    private (bool, string) Launcher()
    {
        string entry = _a.Full(Top + DesktopEntry);
        var (ok, output) = Tool.Run("desktop-file-validate", entry);
        if (!ok) return (false, $"{DesktopEntry}: {output}");
        string wmClass = DesktopValue("StartupWMClass");
        if (wmClass.Length == 0) return (false, $"{DesktopEntry} has no StartupWMClass");
        var (w, h) = Png.Size(_a.Full(Top + "sizzleton-chef.png"));
        if (w != h || w < 256) return (false, $"sizzleton-chef.png is {w}x{h}, not a square of 256 px or more");

        // The menu script writes an entry that starts this folder's program, wherever the folder was unpacked.
        string data = Directory.CreateTempSubdirectory("sizzleton-menu.").FullName;
        try
        {
            var psi = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(_a.Full(Top + MenuScript));
            // The script is pointed at a temporary data folder, so the check does not change the
            // menu of the person who runs it. The entry is then expected in the "applications"
            // folder below it.
            psi.Environment["XDG_DATA_HOME"] = data;
            using (var p = Process.Start(psi)!)
            {
                string err = p.StandardError.ReadToEnd() + p.StandardOutput.ReadToEnd();
                p.WaitForExit();
                if (p.ExitCode != 0) return (false, $"{MenuScript} ended with code {p.ExitCode}: {err.Trim()}");
            }
            string installed = Path.Combine(data, "applications", DesktopEntry);
            if (!File.Exists(installed)) return (false, $"{MenuScript} wrote no {installed}");
            // The entry written by the script is a different file from the shipped one checked
            // above, so it is validated on its own.
            var (valid, why) = Tool.Run("desktop-file-validate", installed);
            if (!valid) return (false, $"the entry {MenuScript} writes: {why}");
            string exec = File.ReadLines(installed).First(l => l.StartsWith("Exec=", StringComparison.Ordinal))[5..];
            string program = _a.Full(Top + "SizzletonChef");
            // The command must hold the full path of this unpacked copy, which a fixed path or a
            // bare program name would not.
            if (!exec.Contains(program, StringComparison.Ordinal)) return (false, $"its Exec ({exec}) does not start {program}");
            return (true, $"{DesktopEntry} valid, StartupWMClass={wmClass}, icon {w}x{h}; {MenuScript} writes a valid entry starting {Path.GetFileName(program)} by its full path");
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    // The windowless commands in the shipped build: a level played by the built-in player and recorded, then
    // replayed from the recording to the same end.
    private (bool, string) SimAndReplay(string exe)
    {
        string work = Directory.CreateTempSubdirectory("sizzleton-sim.").FullName;
        try
        {
            string record = Path.Combine(work, "level.json");
            // The fixed seed asks for the same game on every run, and --record writes the file
            // that the replay below reads, so the order of the two commands matters.
            var (simOk, sim) = Tool.Run(_a.Full(exe), "sim", "--restaurant", "1", "--levels", "3", "--player", "good", "--seed", "1", "--record", record);
            if (!simOk || !sim.Contains("\"outcome\":\"won\"", StringComparison.Ordinal)) return (false, "sim: " + sim);
            var (replayOk, replay) = Tool.Run(_a.Full(exe), "replay", record);
            string Coins(string json) => System.Text.RegularExpressions.Regex.Match(json, "\"coins\":(\\d+)").Groups[1].Value;
            // The regex gives an empty string when there is no coin count, and two empty strings
            // would be equal. The length test stops such a pair from passing as a match.
            if (!replayOk || Coins(replay) != Coins(sim) || Coins(sim).Length == 0) return (false, $"replay: {replay}");
            return (true, $"sim won Seafood 3 with {Coins(sim)} coins; its replay ends with the same {Coins(replay)}");
        }
        finally { Directory.Delete(work, recursive: true); }
    }

    private (bool, string) GuiProgram(string exe)
    {
        ushort subsystem = Binaries.PeSubsystem(Bytes(exe));
        return subsystem == 2 ? (true, "Windows GUI subsystem: no console window")
            : (false, subsystem == 3 ? "a console program: a console window opens behind the game" : $"subsystem {subsystem}");
    }

    private (bool, string) WindowsIcon(string exe)
    {
        var sizes = PeResources.Read(Bytes(exe)).IconSizes;
        // Further sizes are allowed; only these four must be there.
        bool ok = new[] { 16, 32, 48, 256 }.All(sizes.Contains);
        return (ok, sizes.Count == 0 ? "no icon" : $"icon sizes {string.Join(", ", sizes)}" + (ok ? "" : "; needs 16, 32, 48 and 256"));
    }

    private (bool, string) WindowsVersion(string exe)
    {
        var v = PeResources.Read(Bytes(exe)).VersionStrings;
        // A missing entry reads as an empty string, so it lands in the problem list with the
        // others and one run reports them all.
        string Get(string k) => v.TryGetValue(k, out var s) ? s : "";
        var problems = new List<string>();
        if (Get("ProductName") != ProductName) problems.Add($"ProductName '{Get("ProductName")}'");
        if (Get("FileDescription") != ProductName) problems.Add($"FileDescription '{Get("FileDescription")}' (the name Task Manager shows)");
        if (Get("OriginalFilename") != Path.GetFileName(exe)) problems.Add($"OriginalFilename '{Get("OriginalFilename")}' (the file's Details tab)");
        if (Get("ProductVersion") != _a.Version) problems.Add($"ProductVersion '{Get("ProductVersion")}'");
        if (Get("FileVersion") != _a.Version + ".0") problems.Add($"FileVersion '{Get("FileVersion")}'");
        if (!Get("LegalCopyright").StartsWith("Copyright", StringComparison.Ordinal)) problems.Add($"LegalCopyright '{Get("LegalCopyright")}'");
        string detail = $"{Get("ProductName")} {Get("ProductVersion")} (file {Get("FileVersion")}), {Get("LegalCopyright")}";
        return problems.Count == 0 ? (true, detail) : (false, "wrong " + string.Join(", ", problems));
    }

    private Plist? ReadPlist()
    {
        string file = Top + "Contents/Info.plist";
        // Null stands both for a missing file and for one that does not parse; InfoPlist tells the
        // two apart.
        return _a.Files.ContainsKey(file) ? Plist.TryParse(_a.Full(file), out var p, out _) ? p : null : null;
    }

    private (bool, string) InfoPlist(Plist? plist, string exe)
    {
        string file = Top + "Contents/Info.plist";
        if (!_a.Files.ContainsKey(file)) return (false, file + " missing");
        // The file is parsed a second time only to get the error text, which ReadPlist throws
        // away.
        if (plist == null) { Plist.TryParse(_a.Full(file), out _, out var error); return (false, "does not parse: " + error); }
        var problems = new List<string>();
        if (!_a.Files.ContainsKey(exe)) problems.Add($"CFBundleExecutable {exe} missing");
        else if (!_a.IsExecutable(exe)) problems.Add($"{exe} not marked executable");
        string icon = plist.Get("CFBundleIconFile") ?? "";
        // The plist may name the icon without its extension, so "Game" is looked up as
        // "Game.icns". If the key is missing, the name is just ".icns" and the icon is reported as
        // missing.
        if (!icon.EndsWith(".icns", StringComparison.Ordinal)) icon += ".icns";
        if (!_a.Files.ContainsKey(Content + icon)) problems.Add($"icon {Content + icon} missing");
        if (plist.Get("CFBundlePackageType") != "APPL") problems.Add("CFBundlePackageType is not APPL");
        if (string.IsNullOrEmpty(plist.Get("CFBundleIdentifier"))) problems.Add("no CFBundleIdentifier");
        return problems.Count == 0
            ? (true, $"parses; {plist.Get("CFBundleIdentifier")}, executable {Path.GetFileName(exe)} present, icon {icon} present")
            : (false, string.Join("; ", problems));
    }

    private (bool, string) MacVersion(Plist? plist)
    {
        if (plist == null) return (false, "no Info.plist");
        string s = plist.Get("CFBundleShortVersionString") ?? "", b = plist.Get("CFBundleVersion") ?? "";
        return s == _a.Version && b == _a.Version ? (true, $"CFBundleShortVersionString and CFBundleVersion {s}") : (false, $"CFBundleShortVersionString '{s}', CFBundleVersion '{b}'");
    }

    private (bool, string) MacFloor(Plist? plist)
    {
        if (plist == null) return (false, "no Info.plist");
        // A universal file gives one image per processor, each with its own minimum, so every
        // slice is weighed and not just the first.
        var images = BinaryFiles().SelectMany(b => Binaries.MachImages(Bytes(b.Entry)).Select(i => (b.Entry, i.MinimumMacOS))).ToList();
        var (worst, needed) = images.Where(i => i.MinimumMacOS != null).MaxBy(i => i.MinimumMacOS!);
        // Only major and minor are kept, because a Version with a third part is higher than the
        // same one without it: 11.0.0 would rank above a declared 11.0 and fail for no reason.
        var highest = new Version(needed!.Major, needed.Minor);
        var declared = Version.TryParse(Normalise(plist.Get("LSMinimumSystemVersion") ?? ""), out var d) ? d : null;
        var readme = _source.MacFloor;
        string detail = $"binaries need macOS {highest} ({Path.GetFileName(worst)}); LSMinimumSystemVersion {declared?.ToString() ?? "missing"}; README: " +
                        (readme == null ? "no \"macOS X or later\"" : $"macOS {readme} or later");
        var player = ReleaseSource.MacFloorIn(File.ReadAllText(_a.Full("README.txt")));
        if (player != readme) return (false, $"{detail}; the archive's README.txt says {(player == null ? "nothing" : $"macOS {player}")}");
        // The three values must rise in this order: what the binaries need, what the plist
        // declares, what the README promises. 11.0, 11.0 and 12.0 pass; binaries that need 12.0
        // under a declared 11.0 fail, as macOS would start a program that cannot run there.
        return (declared != null && readme != null && highest <= declared && declared <= readme, detail + "; README.txt the same");
    }

    /// <summary>
    /// Version.TryParse wants at least two parts, so "11" is turned into "11.0". An empty value
    /// becomes ".0", which does not parse and so counts as not declared.
    /// </summary>
    private static string Normalise(string v) => v.Contains('.') ? v : v + ".0";

    private (bool, string) CodeSignatures()
    {
        var images = BinaryFiles().SelectMany(b => Binaries.MachImages(Bytes(b.Entry)).Select(i => (Name: Path.GetFileName(b.Entry), i.Signature))).ToList();
        var bad = images.Where(i => !i.Signature.StartsWith("valid", StringComparison.Ordinal)).ToList();
        // The text lists the signature of every image even when the check passes, so an unsigned
        // Intel build can still be seen in the report.
        string detail = string.Join(", ", images.Select(i => $"{i.Name}: {i.Signature}"));
        // Apple silicon runs nothing without a valid signature; on Intel an unsigned program still runs (Gatekeeper asks).
        return (Cpu != "arm64" || bad.Count == 0, detail);
    }

    /// <summary>
    /// Keeps a report line short: seven items give the first five and "and 2 more".
    /// </summary>
    private static string Few(IReadOnlyCollection<string> items) =>
        string.Join(", ", items.Take(5)) + (items.Count > 5 ? $" and {items.Count - 5} more" : "");
}
