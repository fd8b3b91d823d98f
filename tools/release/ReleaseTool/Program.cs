/*
 * Sorts the command line into named values, flags and files, then runs the one command named by
 * the first argument. Bad arguments, I/O errors and invalid data are caught at the end and become
 * one line on standard error. The exit code is 0 for success, 1 when a check fails and 2 for wrong
 * usage or a caught error.
 */
using Sizzleton.Release;

// notices: the licence notices of one platform's build; check: the table of checks over the archives
// (with --smoke the Linux program is started; with --self-test broken copies must fail their checks).
const string Usage = """
    ReleaseTool notices --assets PROJECT.ASSETS.JSON --rid RID --repo DIR --out FILE
    ReleaseTool check --repo DIR [--smoke] [--self-test] ARCHIVE...
    ReleaseTool macos-floor FOLDER      (the lowest macOS every Mach-O file in FOLDER runs on)
    ReleaseTool name-exe FILE.exe       (the executable's version texts name it, not the assembly inside)
    """;

var named = new Dictionary<string, string>();
var flags = new HashSet<string>();
var files = new List<string>();
for (int i = 1; i < args.Length; i++)
{
    // The two flags are tested first, or they would swallow the next argument as their value.
    // Other "--" options take the next argument whatever it is, so "--repo . a.zip" gives one
    // named value and one file.
    if (args[i] is "--smoke" or "--self-test") flags.Add(args[i]);
    else if (args[i].StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Length) named[args[i]] = args[++i];
    else files.Add(args[i]);
}
string Need(string key) => named.TryGetValue(key, out var v) ? v : throw new ArgumentException($"{key} is missing\n{Usage}");

try
{
    switch (args.FirstOrDefault())
    {
        case "notices":
            Notices.Write(Need("--assets"), Need("--rid"), Need("--repo"), Need("--out"));
            return 0;
        case "macos-floor":
            if (files.Count != 1) throw new ArgumentException(Usage);
            Console.WriteLine(Binaries.MacFloor(files[0]));
            return 0;
        case "name-exe":
            if (files.Count != 1) throw new ArgumentException(Usage);
            var image = File.ReadAllBytes(files[0]);
            var changed = PeResources.NameExecutable(image, Path.GetFileName(files[0]));
            // The file is written back even when the list of changes is empty.
            File.WriteAllBytes(files[0], image);
            Console.WriteLine(changed.Count == 0 ? $"{files[0]}: already named so" : $"{files[0]}: {string.Join(" and ", changed)} now {Path.GetFileName(files[0])}");
            return 0;
        case "check":
            if (files.Count == 0) throw new ArgumentException("no archive given\n" + Usage);
            var source = new ReleaseSource(Need("--repo"));
            var table = new CheckTable();
            foreach (var file in files)
            {
                using var archive = new Archive(file);
                ArchiveChecks.Run(archive, source, table, flags.Contains("--smoke"));
            }
            // Runs after the real checks and reports into the same table, which is printed once
            // and then decides the exit code.
            if (flags.Contains("--self-test")) SelfTest.Run(files, Need("--repo"), table);
            table.Print(Console.Out);
            return table.Passed ? 0 : 1;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (Exception ex) when (ex is ArgumentException or IOException or InvalidDataException)
{
    Console.Error.WriteLine("release: " + ex.Message);
    return 2;
}
