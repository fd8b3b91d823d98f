using System.Diagnostics;
using System.Text.Json;
using Sizzleton.Engine;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// A new player plays from the start screen through the consent alert, the world map, the level map and the whole of
/// Seafood level 1 with its lesson to the win popup, by keys alone, sent from outside the game: in the real window by
/// xdotool, and the same player on the headless host. What to press is read off the game's log, as a player reads the screen.
/// </summary>
public sealed class KeyboardWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-keys-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>Level 1's dishes and the stations that make them, in the order the chef works them.</summary>
    private static readonly Dictionary<int, string[]> Stations = new()
    {
        [SeafoodDish.Juice] = new[] { "Scene3/Counter/Juice" },
        [SeafoodDish.Lobster] = new[] { "Scene3/Counter/RawLobster", "Scene3/Counter/LobsterPan1" },
    };

    private const string WinPopup = "Scene3/UI/WinLayer/GameWin";

    /// <summary>Start screen to the win popup; returns the level's outcome line once the ring stands in the win popup.</summary>
    private static string PlayFromTheStartScreen(LogFollowingPlayer player, TimeSpan levelTimeout)
    {
        player.Choose("Scene0/AlertLayer/Alert/Positive");
        player.Choose("Scene1/Restaurants/Seafood");
        player.Choose("Scene1/InfoLayer/ResInfo/Play");
        player.Choose("Scene2/Map/Grid/Level1");
        player.Choose("Scene2/LevelLayer/LevelScreen/Play");
        string outcome = player.PlayKitchen(Stations, levelTimeout);
        player.TabInto(WinPopup);
        return outcome;
    }

    [Fact]
    public void On_the_headless_host_the_log_following_player_wins_Seafood_1_from_the_start_screen_without_a_pointer()
    {
        using var keys = new HostKeyboard();
        keys.Host.LoadScene(0);
        keys.Host.StepSeconds(1f);
        string outcome = PlayFromTheStartScreen(new LogFollowingPlayer(keys, TimeSpan.FromSeconds(30)), TimeSpan.FromMinutes(5));
        Assert.Contains("Level 1:1 won with ", outcome);
        Assert.Equal(0, keys.Host.PointerPresses);
    }

    [SkippableFact]
    public void In_the_window_xdotool_keys_alone_play_from_the_start_screen_through_Seafood_1_to_its_win_popup()
    {
        Skip.IfNot(XSession.Available(), "no Xvfb, xdotool or xwininfo on this machine");
        string data = Path.Combine(_dir, "data");
        using var x = XSession.Start();
        // A small window: every frame is drawn by the software renderer of a test machine.
        using var game = x.StartGame(new[] { "--data-dir", data, "--size", "640x360" });
        var stderr = game.StandardError.ReadToEndAsync();
        var keys = new WindowKeyboard(x, Path.Combine(data, "sizzleton.log"));
        var player = new LogFollowingPlayer(keys, TimeSpan.FromSeconds(90));
        try
        {
            Assert.True(player.WaitForLine("First frame drawn", TimeSpan.FromMinutes(1)), "the game did not draw: " + (game.HasExited ? stderr.Result : ""));
            // Without a window manager the keyboard goes where the pointer is; it stays there, so no click happens.
            x.Tool("xdotool", "mousemove", "320", "180");
            string outcome = PlayFromTheStartScreen(player, TimeSpan.FromMinutes(6));
            Assert.Contains("Level 1:1 won with ", outcome);
            using (var kill = Process.Start("kill", new[] { "-TERM", game.Id.ToString() })) kill.WaitForExit();
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not close");
        }
        finally { if (!game.HasExited) game.Kill(true); }

        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "player.json"))).RootElement.GetProperty("keys");
        Assert.Equal(2, saved.GetProperty("KPXLevels1").GetProperty("v").GetInt32()); // the win popup stored the win
        Assert.DoesNotContain(keys.Lines(), l => l.Contains(" ERROR "));
    }

    /// <summary>The real window's keyboard: xdotool keys on its display, the game's log file.</summary>
    private sealed class WindowKeyboard(XSession x, string log) : ILoggedKeyboard
    {
        public void Press(string key) => x.Tool("xdotool", "key", key);
        public void Wait(TimeSpan time) => Thread.Sleep(time);
        /// <summary>The log's whole lines: the game may be half way through writing the last one.</summary>
        public IReadOnlyList<string> Lines()
        {
            string text = File.Exists(log) ? DataFolderTests.ReadShared(log) : "";
            return text[..(text.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
    }

    /// <summary>The headless host's keyboard: its keys, its frames as time, its log lines.</summary>
    private sealed class HostKeyboard : ILoggedKeyboard, ILogSink, IDisposable
    {
        private readonly List<string> _lines = new();
        public HostKeyboard() => Log.AddSink(this);
        public GameHost Host { get; } = new();
        public void Write(LogLevel level, string line) => _lines.Add(line);
        public IReadOnlyList<string> Lines() => _lines;
        public void Wait(TimeSpan time) => Host.StepSeconds((float)time.TotalSeconds);

        public void Press(string key)
        {
            if (key == "Tab") Host.Key(NavKey.Next);
            else if (key == "Return") Host.Key(NavKey.Press);
            else Host.Number(int.Parse(key));
        }

        public void Dispose()
        {
            Log.RemoveSink(this);
            Host.Dispose();
        }
    }
}
