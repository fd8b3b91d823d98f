using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Sizzleton.Desktop.Tests;

/// <summary>A keyboard and the game's log as a player at the keys sees them: keys by their X names, the log's lines so far.</summary>
public interface ILoggedKeyboard
{
    /// <summary>Presses a key: "Tab", "Return", "1" to "4".</summary>
    void Press(string key);

    /// <summary>Lets time pass (the game runs meanwhile).</summary>
    void Wait(TimeSpan time);

    /// <summary>Every line the game has logged so far, oldest first.</summary>
    IReadOnlyList<string> Lines();
}

/// <summary>
/// Plays by keys alone, knowing only what the game writes to its log: where the focus ring stands ("Focus on"),
/// where a lesson's hand points, what each seated customer orders and how the level ended. It Tabs until the
/// ring stands on what it wants and presses Enter, and serves orders by number keys; nothing in the game
/// chooses a key for it.
/// </summary>
public sealed partial class LogFollowingPlayer
{
    private readonly ILoggedKeyboard _keys;
    private readonly TimeSpan _patience;
    private int _read; // lines of the log already acted on in the kitchen

    public LogFollowingPlayer(ILoggedKeyboard keys, TimeSpan patience)
    {
        _keys = keys;
        _patience = patience;
    }

    /// <summary>The keys pressed so far, in order (for a failure's message).</summary>
    public List<string> Pressed { get; } = new();

    private void Press(string key)
    {
        Pressed.Add(key);
        _keys.Press(key);
    }

    /// <summary>Where the ring stands by the log's last word on it, or null before it has shown.</summary>
    public string? Focus()
    {
        var lines = _keys.Lines();
        for (int i = lines.Count - 1; i >= 0; i--)
            if (FocusLine().Match(lines[i]) is { Success: true } m) return m.Groups[1].Value;
        return null;
    }

    /// <summary>Tabs until the ring stands on the object of that path (or one under it), then presses Enter.</summary>
    public void Choose(string path)
    {
        while (true)
        {
            TabInto(path);
            // The ring can move by itself when its target goes: press only on a ring that stayed.
            _keys.Wait(TimeSpan.FromMilliseconds(150));
            if (!On(Focus(), path)) continue;
            Press("Return");
            return;
        }
    }

    /// <summary>Tabs until the ring stands on the object of that path or inside it (a popup that opened), without pressing.</summary>
    public void TabInto(string path)
    {
        var clock = Stopwatch.StartNew();
        while (!On(Focus(), path))
        {
            if (clock.Elapsed > _patience)
                throw new TimeoutException($"Tab never reached {path}; the ring is on {Focus() ?? "nothing"} after {string.Join(' ', Pressed.TakeLast(30))}\n{Story()}");
            int before = _keys.Lines().Count;
            Press("Tab");
            WaitFor(() => _keys.Lines().Skip(before).Any(l => FocusLine().IsMatch(l)), TimeSpan.FromSeconds(5));
        }
    }

    private static bool On(string? focus, string path) => focus != null && (focus == path || focus.StartsWith(path + "/"));

    /// <summary>Waits until a line that contains the text has been logged; false when it does not come in time.</summary>
    public bool WaitForLine(string text, TimeSpan timeout) => WaitFor(() => _keys.Lines().Any(l => l.Contains(text)), timeout);

    private bool WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout) return false;
            _keys.Wait(TimeSpan.FromMilliseconds(100));
        }
        return true;
    }

    /// <summary>
    /// Plays the kitchen until the level ends and returns its outcome line: each lesson hand is followed as it shows;
    /// each order a customer places outside the lesson is cooked by its stations and served with the chair's
    /// number key. The chef takes the jobs in order and waits at a pan until its food is done.
    /// </summary>
    public string PlayKitchen(IReadOnlyDictionary<int, string[]> stationsOfDish, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        bool lesson = false;
        while (clock.Elapsed < timeout)
        {
            var lines = _keys.Lines();
            if (_read >= lines.Count)
            {
                _keys.Wait(TimeSpan.FromMilliseconds(100));
                continue;
            }
            string line = lines[_read++];
            if (line.Contains(" won with ") || line.Contains(" goal missed: ") || OutcomeLost().IsMatch(line)) return line;
            if (line.Contains("Lesson overlay")) lesson = line.Contains("Lesson overlay on screen");
            else if (HandLine().Match(line) is { Success: true } hand) Choose(hand.Groups[1].Value);
            else if (OrderLine().Match(line) is { Success: true } order && !lesson)
            {
                foreach (var dish in order.Groups[2].Value.Split(", ").Select(int.Parse))
                    foreach (var station in stationsOfDish[dish]) Choose(station);
                Press(order.Groups[1].Value);
            }
        }
        throw new TimeoutException($"the level did not end; the last keys {string.Join(' ', Pressed.TakeLast(40))}\n{Story()}");
    }

    /// <summary>The log without the ring's moves: what happened, for a failure's message.</summary>
    private string Story() => string.Join('\n', _keys.Lines().Where(l => !FocusLine().IsMatch(l)).TakeLast(40));

    [GeneratedRegex(@"Focus (?:on|shows on) (\S+)")]
    private static partial Regex FocusLine();

    [GeneratedRegex(@"Lesson hand shows on (\S+)")]
    private static partial Regex HandLine();

    [GeneratedRegex(@"Customer \d+ on chair (\d) orders IDFood ([\d, ]+)$")]
    private static partial Regex OrderLine();

    [GeneratedRegex(@"Level \d+:\d+ lost: ")]
    private static partial Regex OutcomeLost();
}
