/*
 * Turns the executable's arguments into one options object that the window host reads while it
 * opens the window, picks the first scene and runs its frame loop. Parse walks the arguments once,
 * checks values as it meets them, then checks the options that depend on each other. Bad input
 * does not throw: the first problem found is left as text in Error, so a caller has to look there
 * before using the rest. TryParsePoint is used later, when the host plays a scripted tap and must
 * tell a canvas point from an object path.
 */
using System.Globalization;

namespace Sizzleton.Desktop;

/// <summary>The options of the executable.</summary>
public sealed class CommandLine
{
    public string? DataDir { get; private set; }
    public string? ScreenshotFile { get; private set; }
    /// <summary>
    /// Read only when a screenshot is asked for. Without the built-in player it counts frames from
    /// the start; with it, frames since the end popup.
    /// </summary>
    public int Frames { get; private set; } = 120;
    /// <summary>
    /// Set together with Height or not at all. When null the host uses 1280 for a screenshot and
    /// the remembered width otherwise.
    /// </summary>
    public int? Width { get; private set; }
    public int? Height { get; private set; }
    /// <summary>
    /// Loaded when Play is null, and also when the level in Play cannot be prepared.
    /// </summary>
    public int Scene { get; private set; }
    /// <summary>Restaurant and level to open straight away (--play R:N).</summary>
    public (int Restaurant, int Level)? Play { get; private set; }
    /// <summary>The built-in player who plays the --play level in the window (--autoplay PROFILE).</summary>
    public Sizzleton.Sim.PlayerProfile? Autoplay { get; private set; }
    /// <summary>The built-in player plays by keys alone, never the pointer (--keys, with --autoplay).</summary>
    public bool ByKeys { get; private set; }
    /// <summary>Behave as a machine without internet (--offline).</summary>
    public bool Offline { get; private set; }
    /// <summary>Objects to tap, by path, one every <see cref="TapInterval"/> frames (--tap PATH or X,Y).</summary>
    public List<string> Taps { get; } = new();
    /// <summary>
    /// The first tap waits one whole interval: the host presses at frame 30 and releases at 31,
    /// then presses the second at 60.
    /// </summary>
    public const int TapInterval = 30;
    public bool Help { get; private set; }
    /// <summary>
    /// Null means the arguments were accepted. Once set, parsing stops, so options after the faulty
    /// one keep their defaults.
    /// </summary>
    public string? Error { get; private set; }

    public const string Usage =
        "Usage: SizzletonChef [options]\n" +
        "  --data-dir DIR        keep the player's data (progress, settings, log) in DIR\n" +
        "  --screenshot FILE     draw --frames frames, save the window as a PNG and exit\n" +
        "  --frames N            frames to draw before the screenshot (default 120)\n" +
        "  --size WxH            window size in pixels (default: the remembered size, else 1280x720)\n" +
        "  --scene N             start in scene N (0 start, 1 world map, 2 level map, 3 Seafood, 4 BBQ, 5 Burger)\n" +
        "  --play R:N            open restaurant R (1 Seafood, 2 BBQ, 3 Burger) at level N, readied as the maps would\n" +
        "  --autoplay PLAYER     the built-in player (first-timer, casual, good or expert) plays the --play level to its end;\n" +
        "                        with --screenshot, --frames counts from the opening of its win or game-over popup\n" +
        "  --keys                with --autoplay: the player plays by keys alone (number keys, Tab, Enter), never the pointer\n" +
        "  --offline             behave as if there were no internet connection\n" +
        "  --tap PATH|X,Y        tap the object at PATH (e.g. Scene1/TopBar/Setting) or the canvas point X,Y\n" +
        "                        (1920 x 1080, origin at the centre, y up); repeatable, one tap every 30 frames\n" +
        "  --help                show this text\n" +
        "Without a window: SizzletonChef sim | replay | balance | soak (SizzletonChef sim --help for their options)";

    /// <summary>A canvas point written "X,Y".</summary>
    public static bool TryParsePoint(string text, out System.Numerics.Vector2 point)
    {
        point = default;
        var parts = text.Split(',');
        // Invariant culture keeps the dot as the decimal mark on every machine, since the comma
        // separates the axes: "-300,12.5" gives (-300, 12.5). The finite check is needed because
        // float parsing accepts "NaN" and "Infinity".
        if (parts.Length != 2
            || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            || !float.IsFinite(x) || !float.IsFinite(y)) return false;
        point = new System.Numerics.Vector2(x, y);
        return true;
    }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Count && c.Error == null; i++)
        {
            string a = args[i];
            // Takes the following argument as the value and moves the loop's own index past it, so
            // it is not read again as an option. A leading dash is allowed, which a tap point such
            // as -300,200 needs.
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                c.Error = $"{a} needs a value";
                return null;
            }
            switch (a)
            {
                case "--data-dir": c.DataDir = Next(); break;
                case "--screenshot": c.ScreenshotFile = Next(); break;
                case "--frames":
                    // A null here means Next has already set Error, so the body is skipped and
                    // that message stays.
                    if (Next() is { } f)
                    {
                        // NumberStyles.None admits digits only, so "+5", "-1" and " 5" are
                        // refused, and the second test refuses 0.
                        if (int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) c.Frames = n;
                        else c.Error = $"--frames takes a positive whole number, not '{f}'";
                    }
                    break;
                case "--size":
                    if (Next() is { } s)
                    {
                        var parts = s.Split('x', 'X');
                        // The limits match those DesktopSettings.Load puts on a remembered size.
                        // "1280x720" passes; "300x200" fails on its width.
                        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w >= 320 && h >= 180 && w <= 16384 && h <= 16384)
                        { c.Width = w; c.Height = h; }
                        else c.Error = $"--size takes WIDTHxHEIGHT (at least 320x180), not '{s}'";
                    }
                    break;
                case "--scene":
                    if (Next() is { } sc)
                    {
                        if (int.TryParse(sc, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 0 and <= 5) c.Scene = n;
                        else c.Error = $"--scene takes a scene number 0..5, not '{sc}'";
                    }
                    break;
                case "--play":
                    if (Next() is { } p)
                    {
                        var rl = p.Split(':');
                        // Both numbers count from 1, so "2:7" is restaurant 2, level 7, while
                        // "0:7" and "2:41" are refused.
                        if (rl.Length == 2 && int.TryParse(rl[0], out int r) && int.TryParse(rl[1], out int l) && r is >= 1 and <= 3 && l is >= 1 and <= 40)
                            c.Play = (r, l);
                        else c.Error = $"--play takes RESTAURANT:LEVEL (1..3:1..40), not '{p}'";
                    }
                    break;
                case "--autoplay":
                    if (Next() is { } who)
                    {
                        if (Sizzleton.Sim.PlayerProfile.Named(who) is { } profile) c.Autoplay = profile;
                        else c.Error = $"--autoplay takes a player, {Sizzleton.Sim.PlayerProfile.Names}, not '{who}'";
                    }
                    break;
                case "--keys": c.ByKeys = true; break;
                case "--offline": c.Offline = true; break;
                case "--tap":
                    // Repeats add up in the order given, whereas a repeated single-value option
                    // keeps its last value. The text is not checked here, because a path can only
                    // be looked up in a running scene.
                    if (Next() is { } path) c.Taps.Add(path);
                    break;
                case "--help": case "-h": c.Help = true; break;
                default: c.Error = $"unknown option '{a}'"; break;
            }
        }
        // These checks wait until the loop is over because options may come in any order:
        // --autoplay may stand before its --play. An earlier error takes precedence over them.
        if (c.Error == null && c.Autoplay != null && c.Play == null) c.Error = "--autoplay plays the level of --play R:N";
        else if (c.Error == null && c.Autoplay != null && c.Taps.Count > 0) c.Error = "--autoplay and --tap cannot be used together";
        else if (c.Error == null && c.ByKeys && c.Autoplay == null) c.Error = "--keys is for --autoplay";
        return c;
    }
}
