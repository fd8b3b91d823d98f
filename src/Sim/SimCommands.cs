/*
 * Runs the windowless commands: Run picks one by the first word, and each command parses its own
 * options, plays, writes results to the writer it is given and returns an exit code. Messages go
 * to the error stream, so the output holds results only. Balance builds command lines for Sim,
 * runs them in parallel through SideBySide and reads the printed JSON back to make its report. The
 * option names, guards and JSON lines of Sim and Campaign are therefore also an internal interface
 * that Balance depends on. Sim, Replay and Soak each own a RunFolder that lives as long as the
 * call.
 */
using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// The subcommands that run without a window: <c>sim</c> plays levels with the built-in player and prints
/// one JSON line per level; <c>replay FILE</c> plays a recorded file and prints its final state;
/// <c>balance</c> measures every level and prints the table of assets/data/BALANCE.md.
/// </summary>
public static class SimCommands
{
    /// <summary>
    /// The defaults quoted in this text are plain literals, so a change to BalanceJobs (6) or to
    /// the soak's one minute has to be made here as well.
    /// </summary>
    public const string Usage =
        "Usage: SizzletonChef sim --restaurant R --levels A-B [--ranks 1|3|store] [--player first-timer|casual|good|expert] [--seed N]\n" +
        "                         [--store FILE] [--record FILE] [--rescue] [--relaxed]\n" +
        "       SizzletonChef sim --campaign [--player first-timer|casual|good|expert] [--seed N] [--until R:N] [--session-minutes M] [--no-upgrades]\n" +
        "       SizzletonChef replay FILE\n" +
        "       SizzletonChef balance [--seed N] [--seeds K] [--jobs J] [--plot FILE]\n" +
        "       SizzletonChef soak [--minutes N] [--seed N]\n" +
        "  sim      plays the levels with the built-in player; one JSON line per level\n" +
        "  --store  a JSON object of player-store keys to start from (as in a replay file)\n" +
        "  --record writes the play of a single level as a replay file\n" +
        "  --rescue a missed goal is rescued with the player's stocked rescues (else every rescue is declined)\n" +
        "  --relaxed  the levels at the player's relaxed pace (customers' patience and clocks 1.5 times longer)\n" +
        "  --campaign  plays the whole game from a fresh player through its screens (Seafood, then BBQ, up to\n" +
        "           restaurant R level N, 2:40 by default), one session of M minutes a day (60); one JSON line per attempt\n" +
        "  replay   plays the taps of FILE from its store, level and seed; prints the final state as JSON\n" +
        "  balance  plays K campaigns (20) of every player and every level with the good and expert players at\n" +
        "           ranks 1 and 3, J at once (6); prints assets/data/BALANCE.md and writes the plot of\n" +
        "           first-try wins per level to FILE (by default assets/data/win-rate.svg, when run from the\n" +
        "           repository's root; elsewhere no plot unless --plot names one)\n" +
        "  soak     drives the whole game with random taps for N minutes (default 1); fails (exit 1) on an error\n" +
        "           in the log, a stuck screen or growing memory; prints one JSON line";

    /// <summary>
    /// The "or" words join patterns, not conditions, so all four names are tested against args[0],
    /// and only once the count shows that there is one.
    /// </summary>
    public static bool Handles(IReadOnlyList<string> args) => args.Count > 0 && args[0] is "sim" or "replay" or "balance" or "soak";

    /// <summary>
    /// Expects arguments that Handles has accepted: it reads args[0] unchecked, and the last arm of
    /// the switch takes whatever is not sim, replay or soak as balance.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        // Only our JSON goes to the output: the game itself writes its outcomes to the log.
        var stdout = Console.Out;
        // Help is looked for anywhere in the arguments and before any parsing, so "sim --levels
        // 99999 --help" prints the usage and returns 0 instead of complaining about the levels.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            stdout.WriteLine(Usage);
            return 0;
        }
        try
        {
            return args[0] switch
            {
                "sim" => Sim(args, stdout),
                "replay" => Replay(args, stdout),
                "soak" => Soak(args, stdout),
                _ => Balance(args, stdout),
            };
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("SizzletonChef: " + ex.Message);
            // Exit code 2 stands for bad input or a file that can't be read or written; 1 stands
            // for a fault of the game or a soak that did not pass.
            return 2;
        }
        catch (EngineFaultException ex)
        {
            Console.Error.WriteLine("SizzletonChef: the run stopped on a fault of the game: " + ex.Message);
            return 1;
        }
    }

    /// <summary>
    /// Returns the exit code so that a parser can leave with "return Fail(...)" in one step, before
    /// it has played anything.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine("SizzletonChef: " + message);
        Console.Error.WriteLine(Usage);
        return 2;
    }

    private static int Sim(IReadOnlyList<string> args, TextWriter output)
    {
        // A campaign has its own set of options, so this must come before the loop below, which
        // would reject --campaign as unknown or as lacking a value.
        if (args.Contains("--campaign")) return Campaign(args, output);
        int restaurant = 1, seed = 1;
        (int From, int To) levels = (1, GameConstan.MaxLevelRestaurant);
        var ranks = RankChoice.One;
        var player = PlayerProfile.Good;
        string? record = null, storeFile = null;
        bool rescue = false, relaxed = false;
        for (int i = 1; i < args.Count; i++)
        {
            string a = args[i];
            // These two flags stand alone, so they are handled before the next word is taken as a
            // value; otherwise "--rescue --seed 5" would swallow "--seed".
            if (a is "--rescue" or "--relaxed")
            {
                rescue |= a == "--rescue";
                relaxed |= a == "--relaxed";
                continue;
            }
            if (i + 1 >= args.Count) return Fail($"{a} needs a value");
            string v = args[++i];
            switch (a)
            {
                // A value that fails its guard falls through to the default arm, so an unknown
                // option and a bad value get the same message. NumberStyles.None admits digits
                // only: "+1" and " 1" are refused. When an option is repeated, the last one wins.
                case "--restaurant" when int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int r) && ReplayFile.PlayableRestaurants.Contains(r): restaurant = r; break;
                case "--levels" when ParseLevels(v) is { } l: levels = l; break;
                case "--ranks" when RankChoices.Parse(v) is { } rc: ranks = rc; break;
                case "--player" when PlayerProfile.Named(v) is { } p: player = p; break;
                // Unlike the other numbers, a seed may carry a sign, so -5 is accepted.
                case "--seed" when int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s): seed = s; break;
                case "--record": record = v; break;
                case "--store": storeFile = v; break;
                default: return Fail($"bad option or value: {a} {v}");
            }
        }
        // A replay file describes one level, and the loop below would write each level to the same
        // path, so a range is refused before anything is played.
        if (record != null && levels.From != levels.To) return Fail("--record takes a single level (--levels N)");
        // The store is read once, ahead of the first level, so a malformed file ends the command
        // through the FormatException handler in Run with no result line printed. Null means that
        // no store was given.
        var store = storeFile == null ? null : ReplayFile.ParseStore(File.ReadAllText(storeFile));
        using var folder = new RunFolder();
        for (int level = levels.From; level <= levels.To; level++)
        {
            // Each level is a separate run with the same seed and the same given store, and a data
            // folder of its own.
            var run = new LevelRun(restaurant, level, ranks, player, seed) { Store = store, DataFolder = folder.For(restaurant, level), Rescue = rescue, Relaxed = relaxed };
            if (record != null)
            {
                var (result, replay) = LevelRunner.Record(run);
                File.WriteAllText(record, replay.ToJson() + "\n");
                output.WriteLine(result.ToJson());
            }
            else output.WriteLine(LevelRunner.Play(run).ToJson());
            // Flushing per level lets a reader follow a long run and keeps the finished lines if a
            // later level stops it.
            output.Flush();
        }
        // The code says only that the runs were completed; whether levels were won or lost is in
        // the JSON lines.
        return 0;
    }

    private static int Campaign(IReadOnlyList<string> args, TextWriter output)
    {
        // Options not given keep the defaults of CampaignRun, because each option below replaces
        // the run with a copy that differs in the named property alone.
        var run = new CampaignRun(PlayerProfile.Good, 1);
        for (int i = 1; i < args.Count; i++)
        {
            string a = args[i];
            // Sim tested for this word but left it in the arguments, where it may stand at any
            // position.
            if (a == "--campaign") continue;
            if (a == "--no-upgrades")
            {
                run = run with { BuyUpgrades = false };
                continue;
            }
            if (i + 1 >= args.Count) return Fail($"{a} needs a value");
            string v = args[++i];
            switch (a)
            {
                case "--player" when PlayerProfile.Named(v) is { } p: run = run with { Player = p }; break;
                case "--seed" when int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s): run = run with { Seed = s }; break;
                case "--until" when ParseLevelOf(v) is { } last: run = run with { LastRestaurant = last.Restaurant, LastLevel = last.Level }; break;
                // Sessions shorter than 10 minutes are refused, and this also binds the lengths
                // that Balance passes in from CampaignReport.
                case "--session-minutes" when int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m >= 10: run = run with { SessionMinutes = m }; break;
                default: return Fail($"bad option or value for --campaign: {a} {v}");
            }
        }
        CampaignPlayer.Play(run, line =>
        {
            output.WriteLine(line.ToJson());
            output.Flush();
        });
        return 0;
    }

    /// <summary>"R:N": a playable restaurant and one of its levels.</summary>
    private static (int Restaurant, int Level)? ParseLevelOf(string v)
    {
        // "2:40" gives (2, 40). The level part goes through ParseLevels, so "2:3-5" gives null
        // because its ends differ. The bounds 1 and 2 match ReplayFile.PlayableRestaurants, which
        // Sim checks, so a change to one concerns the other.
        var parts = v.Split(':');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int r) || r is < 1 or > 2) return null;
        return ParseLevels(parts[1]) is { } l && l.Item1 == l.Item2 ? (r, l.Item1) : null;
    }

    /// <summary>
    /// Accepts one level or a rising range: "5" gives (5, 5) and "3-7" gives (3, 7). "7-3", "0" and
    /// "-3" give null, the last because the text before its dash is empty. Null makes the caller's
    /// case guard fail.
    /// </summary>
    private static (int, int)? ParseLevels(string v)
    {
        var parts = v.Split('-');
        int max = GameConstan.MaxLevelRestaurant;
        bool Level(string s, out int n) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n >= 1 && n <= max;
        if (parts.Length == 1 && Level(parts[0], out int one)) return (one, one);
        if (parts.Length == 2 && Level(parts[0], out int a) && Level(parts[1], out int b) && a <= b) return (a, b);
        return null;
    }

    private static int Replay(IReadOnlyList<string> args, TextWriter output)
    {
        // The count includes the command word itself, so exactly one argument may follow it.
        if (args.Count != 2) return Fail("replay takes one FILE");
        var file = ReplayFile.Parse(File.ReadAllText(args[1]));
        using var folder = new RunFolder();
        output.WriteLine(ReplayRunner.Play(file, folder.For(file.Restaurant, file.Level)).ToJson());
        return 0;
    }

    /// <summary>Simulations the balance runs at once by default (each on a thread): the machine is shared, so not every core.</summary>
    public const int BalanceJobs = 6;

    private static int Balance(IReadOnlyList<string> args, TextWriter output)
    {
        int seed = BalanceReport.DefaultSeed, seeds = BalanceBands.Seeds, jobs = BalanceJobs;
        string? plot = null;
        for (int i = 1; i < args.Count; i++)
        {
            string a = args[i];
            if (i + 1 >= args.Count) return Fail($"{a} needs a value");
            string v = args[++i];
            switch (a)
            {
                case "--seed" when int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s): seed = s; break;
                case "--seeds" when int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 1000: seeds = n; break;
                case "--jobs" when int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int j) && j is >= 1 and <= 64: jobs = j; break;
                case "--plot": plot = v; break;
                default: return Fail($"bad option or value for balance: {a} {v}");
            }
        }
        // The plot's place is settled before the simulations start, so a wrong folder is reported
        // at once and not after the whole run.
        if (!PlotTarget(plot, Directory.GetCurrentDirectory(), out string? plotFile, out string? plotError)) return Fail(plotError!);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        List<int> restaurants;
        var prices = new Dictionary<int, IReadOnlyList<RankPrice>>();
        // A short-lived host serves to ask which restaurants have their scenes registered and to
        // read the prices; it is disposed before the parallel runs create theirs.
        using (var probe = new GameHost())
        {
            restaurants = BalanceReport.Restaurants(probe.Runtime.Scenes.IsRegistered).ToList();
            foreach (int r in restaurants) prices[r] = RankPrice.Of(r);
        }
        // Every column of the level tables and every campaign is a run of its own, a few side by side.
        string Seed = seed.ToString(CultureInfo.InvariantCulture);
        var levelRuns = new List<IReadOnlyList<string>>();
        foreach (int r in restaurants)
        {
            string R = r.ToString(CultureInfo.InvariantCulture);
            foreach (var (player, ranks) in BalanceReport.Columns)
                levelRuns.Add(new[] { "sim", "--restaurant", R, "--levels", "1-" + GameConstan.MaxLevelRestaurant, "--ranks", RankChoices.Name(ranks), "--player", player.Name, "--seed", Seed });
        }
        int last = restaurants.Max();
        // Campaigns run up to the last level of the highest-numbered restaurant. Numbers are
        // written in the invariant culture because Sim parses them that way.
        var campaignRuns = CampaignReport.Runs(seed, seeds).Select(c => (IReadOnlyList<string>)new[]
        {
            "sim", "--campaign", "--player", c.Player.Name, "--seed", c.Seed.ToString(CultureInfo.InvariantCulture),
            "--until", $"{last}:{GameConstan.MaxLevelRestaurant}", "--session-minutes", c.SessionMinutes.ToString(CultureInfo.InvariantCulture),
        }).ToList();
        // The longest runs (the campaigns) first, so the last to finish are short ones.
        var printed = SideBySide(campaignRuns.Concat(levelRuns).ToList(), jobs);
        // Results are told apart by position alone, so campaigns must stay first in the list given
        // to SideBySide. With 3 campaigns and 8 level runs, entries 0 to 2 are campaigns and 3 to
        // 10 are levels.
        var campaigns = printed.Take(campaignRuns.Count).SelectMany(l => l).Select(CampaignAttempt.FromJson).ToList();
        var levels = printed.Skip(campaignRuns.Count).SelectMany(l => l).Select(LevelResult.FromJson).ToList();
        output.Write(BalanceReport.Markdown(levels, campaigns, prices));
        if (plotFile != null) File.WriteAllText(plotFile, WinRatePlot.Svg(BalanceReport.Profiles(campaigns), restaurants));
        // Timing goes to the error stream to keep it out of the report, which may be redirected
        // into a file.
        Console.Error.WriteLine($"balance: {campaignRuns.Count} campaigns and {levelRuns.Count} level runs on {jobs} threads in {clock.Elapsed.TotalSeconds:0} s; "
            + (plotFile != null ? $"plot written to {plotFile}" : $"no plot written (no {DefaultPlot} here; --plot FILE names one)"));
        return 0;
    }

    /// <summary>The plot's place in the repository, which the balance run keeps up to date beside BALANCE.md.</summary>
    public static readonly string DefaultPlot = Path.Combine("assets", "data", BandReport.PlotFile);

    /// <summary>
    /// Where the balance run writes its plot: the file given (whose folder must exist), else the repository's plot
    /// when run from the repository's root, else nowhere (the report itself goes to the output either way).
    /// </summary>
    public static bool PlotTarget(string? given, string currentFolder, out string? file, out string? error)
    {
        error = null;
        if (given == null)
        {
            string own = Path.Combine(currentFolder, DefaultPlot);
            // No plot folder here is not an error: the method still returns true with a null file,
            // and Balance then skips the plot.
            file = Directory.Exists(Path.GetDirectoryName(own)) ? own : null;
            return true;
        }
        // A relative path is resolved against currentFolder, while an absolute one ignores it.
        // Only the folder has to exist; the file itself may be new.
        file = Path.GetFullPath(given, currentFolder);
        if (Directory.Exists(Path.GetDirectoryName(file))) return true;
        error = $"the folder of the plot {given} does not exist";
        file = null;
        return false;
    }

    /// <summary>
    /// Runs several simulations at once, each on a thread of its own with its own host (a host's runtime and play
    /// record belong to its flow of control), and returns the lines each printed, in the order of the runs.
    /// </summary>
    private static IReadOnlyList<string>[] SideBySide(IReadOnlyList<IReadOnlyList<string>> runs, int atOnce)
    {
        // Each run writes only the slot of its own index, so no lock is needed and the order does
        // not depend on which run finishes first.
        var printed = new IReadOnlyList<string>[runs.Count];
        // The lower bound of 1 matters because the option rejects 0 and reads -1 as no limit.
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, atOnce) }, i =>
        {
            var output = new StringWriter();
            if (Sim(runs[i], output) != 0) throw new IOException($"'{string.Join(' ', runs[i])}' failed");
            // Trimming drops the carriage return that WriteLine adds on Windows, and removing
            // empty entries drops the piece after the final line break, so what remains is one
            // entry per JSON line.
            printed[i] = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        });
        return printed;
    }

    private static int Soak(IReadOnlyList<string> args, TextWriter output)
    {
        double minutes = 1;
        int seed = 1;
        for (int i = 1; i < args.Count; i++)
        {
            string a = args[i];
            if (i + 1 >= args.Count) return Fail($"{a} needs a value");
            string v = args[++i];
            switch (a)
            {
                // Fractions such as 0.5 are allowed, but signs and exponents are not; the upper
                // limit is 1440 minutes, one day.
                case "--minutes" when double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double m) && m > 0 && m <= 24 * 60: minutes = m; break;
                case "--seed" when int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s): seed = s; break;
                default: return Fail($"bad option or value: {a} {v}");
            }
        }
        using var folder = new RunFolder();
        // A soak is not tied to a level, so zeros fill the restaurant and level parts of its
        // folder name.
        var report = new SoakRun(seed, TimeSpan.FromMinutes(minutes)).Run(folder.For(0, 0));
        output.WriteLine(report.ToJson());
        return report.Passed ? 0 : 1;
    }

    /// <summary>One temporary data folder for the whole run, a subfolder per level, removed at the end (or by the next run, if this one is killed).</summary>
    private sealed class RunFolder : IDisposable
    {
        private readonly ScratchFolder _root = new("sizzleton-sim-");
        /// <summary>
        /// Counts the folders handed out. It is not synchronised, which holds because each command
        /// call makes its own RunFolder and uses it on one thread.
        /// </summary>
        private int _n;

        /// <summary>
        /// The counter keeps names distinct even when a level repeats: a third call, for restaurant
        /// 2 and level 14, creates "0003-2-14". The folder exists when its full path is returned.
        /// </summary>
        public string For(int restaurant, int level) =>
            Directory.CreateDirectory(Path.Combine(_root.Path, $"{++_n:D4}-{restaurant}-{level}")).FullName;

        public void Dispose() => _root.Dispose();
    }
}
