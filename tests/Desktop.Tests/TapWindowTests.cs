using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Sizzleton.Game;

namespace Sizzleton.Desktop.Tests;

/// <summary>
/// The real window under the system's synthetic input: every click is a press and its release sent together,
/// as a touchpad tap or a remote desktop delivers them, and each must reach the game; the keyboard's focus
/// leaving the window sends the game to the background; keys alone answer a popup.
/// </summary>
public sealed class TapWindowTests : IDisposable
{
    private const int Width = 1920, Height = 1080;
    private readonly string _dir = Directory.CreateTempSubdirectory("sizzleton-taps-").FullName;
    public void Dispose() => Directory.Delete(_dir, true);

    [SkippableFact]
    public void Twenty_instant_clicks_on_a_shop_button_are_twenty_purchases()
    {
        Skip.IfNot(XSession.Available(), "no Xvfb, xdotool or xwininfo on this machine");
        string data = Store(("KPXFirstInteraction", 1), ("KPXPlayerGems", 1000), (BoosterShop.Counter(1)!, 0));
        using var x = XSession.Start();
        using var game = Started(x, data, "--scene", "1");
        try
        {
            x.Click(Screen(BoosterShopPopup.ButtonPosition));
            Thread.Sleep(1500); // the shop's popup grows in
            var buy = BoosterShopPopup.PanelPosition + new Vector2(BoosterShopPopup.SlotX[0], BoosterShopPopup.SlotY[0]) + BoosterShopPopup.BuyPosition;
            x.Click(Screen(buy), times: 20, gapMs: 120);
            Thread.Sleep(1000);
            Close(game);
        }
        finally { if (!game.HasExited) game.Kill(true); }

        var keys = SavedKeys(data);
        Assert.Equal(60, keys.GetProperty(BoosterShop.Counter(1)!).GetProperty("v").GetInt32());
        int spent = 1000 - keys.GetProperty("KPXPlayerGems").GetProperty("v").GetInt32();
        Assert.True(spent > 0 && spent % 20 == 0, $"20 packs bought for {spent} gems");
    }

    /// <summary>
    /// A press in the game whose release happens over another program, after the keyboard's focus went there:
    /// the system never tells the game of that release. Back in the game, the very next click (instant, or held
    /// a moment) is a tap all the same: it opens the booster shop, and the next buys a pack.
    /// </summary>
    [SkippableTheory]
    [InlineData(0)]
    [InlineData(400)]
    public void The_first_click_after_a_release_over_another_window_is_a_tap(int holdMs)
    {
        Skip.IfNot(XSession.Available() && GameProcess.Which("xev") != null, "no Xvfb, xdotool, xwininfo or xev on this machine");
        string data = Store(("KPXFirstInteraction", 1), ("KPXPlayerGems", 1000), (BoosterShop.Counter(1)!, 0));
        using var x = XSession.Start();
        using var game = Started(x, data, "--scene", "1");
        try
        {
            var other = x.OtherWindow();
            x.Button(Screen(Vector2.Zero), down: true);
            Thread.Sleep(300);
            x.Focus(XSession.OtherTitle);
            Thread.Sleep(300);
            x.Button(other, down: false);
            Thread.Sleep(300);
            x.Focus(SdlWindow.Title);
            Thread.Sleep(500);
            var shop = Screen(BoosterShopPopup.ButtonPosition);
            x.Button(shop, down: true);
            Thread.Sleep(holdMs);
            x.Button(shop, down: false);
            Thread.Sleep(1500); // the shop's popup grows in
            var buy = BoosterShopPopup.PanelPosition + new Vector2(BoosterShopPopup.SlotX[0], BoosterShopPopup.SlotY[0]) + BoosterShopPopup.BuyPosition;
            x.Click(Screen(buy));
            Thread.Sleep(1000);
            Close(game);
        }
        finally { if (!game.HasExited) game.Kill(true); }

        Assert.Equal(3, SavedKeys(data).GetProperty(BoosterShop.Counter(1)!).GetProperty("v").GetInt32());
    }

    [SkippableFact]
    public void An_instant_double_click_on_a_burnt_pan_throws_the_food_away()
    {
        Skip.IfNot(XSession.Available(), "no Xvfb, xdotool or xwininfo on this machine");
        string data = Store(("KPXFirstInteraction", 1));
        using var x = XSession.Start();
        // The chef puts a lobster on the first pan; left there it cooks, then burns, and the burn lesson
        // stops the level with its hand on the pan until the burnt lobster is double-tapped away.
        using var game = Started(x, data, "--play", "1:12", "--tap", "Scene3/Counter/RawLobster");
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(35));
            var pan = SeafoodPlan.Stations().Single(s => s.Index == SeafoodPlan.LobsterPan1).Position;
            x.Click(Screen(pan), times: 2, gapMs: 60);
            Thread.Sleep(1000);
            Close(game);
        }
        finally { if (!game.HasExited) game.Kill(true); }

        Assert.Equal("ok", SavedKeys(data).GetProperty("KPXTutorialBurn").GetProperty("v").GetString());
    }

    [SkippableFact]
    public void Losing_the_focus_sends_the_game_to_the_background_and_regaining_it_brings_it_back()
    {
        Skip.IfNot(XSession.Available(), "no Xvfb, xdotool or xwininfo on this machine");
        string data = Store(("KPXFirstInteraction", 1));
        string reminders = Path.Combine(data, LocalNotifications.FileName);
        using var x = XSession.Start();
        using var game = Started(x, data, "--play", "1:12");
        try
        {
            x.Focus(SdlWindow.Title);
            Thread.Sleep(500);
            Assert.False(File.Exists(reminders), "the return reminders are written only once the game is away");
            // In the background the game writes the reminders a launcher can show while it is away, and saves.
            x.Focus(null);
            Assert.True(WaitFor(() => File.Exists(reminders)), "losing the focus did not send the game to the background");
            x.Focus(SdlWindow.Title);
            Assert.True(WaitFor(() => !File.Exists(reminders)), "the game did not come back with the focus");
            Close(game);
        }
        finally { if (!game.HasExited) game.Kill(true); }
    }

    [SkippableFact]
    public void Enter_twice_shows_the_focus_ring_on_the_consent_alerts_button_and_accepts_it()
    {
        Skip.IfNot(XSession.Available(), "no Xvfb, xdotool or xwininfo on this machine");
        string data = Store();
        using var x = XSession.Start();
        using var game = Started(x, data);
        try
        {
            x.Key(Screen(new Vector2(0, 480)), "Return"); // the first key only shows the ring
            Thread.Sleep(300);
            x.Key(Screen(new Vector2(0, 480)), "Return");
            Thread.Sleep(1000);
            Close(game);
        }
        finally { if (!game.HasExited) game.Kill(true); }

        Assert.Equal(1, SavedKeys(data).GetProperty("KPXFirstInteraction").GetProperty("v").GetInt32());
    }

    private static bool WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(15)) return false;
            Thread.Sleep(100);
        }
        return true;
    }

    /// <summary>A data folder whose store holds these int keys.</summary>
    private string Store(params (string Key, int Value)[] keys)
    {
        string data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        var store = new Dictionary<string, object> { ["version"] = 1, ["keys"] = keys.ToDictionary(k => k.Key, k => (object)new { t = "i", v = k.Value }) };
        File.WriteAllText(Path.Combine(data, "player.json"), JsonSerializer.Serialize(store));
        return data;
    }

    /// <summary>The game in a window as large as the display, once it has drawn its first frame and settled.</summary>
    private static Process Started(XSession x, string data, params string[] args)
    {
        var game = x.StartGame(new[] { "--data-dir", data, "--size", $"{Width}x{Height}" }.Concat(args));
        var stderr = game.StandardError.ReadToEndAsync();
        string log = Path.Combine(data, "sizzleton.log");
        var clock = Stopwatch.StartNew();
        while (!game.HasExited && clock.Elapsed < TimeSpan.FromMinutes(1) && !(File.Exists(log) && DataFolderTests.ReadShared(log).Contains("First frame drawn")))
            Thread.Sleep(100);
        if (game.HasExited) Assert.Fail("the game closed: " + stderr.Result);
        Thread.Sleep(2000);
        return game;
    }

    /// <summary>Closes the game as the system does at a logout (it saves, as on its close button).</summary>
    private static void Close(Process game)
    {
        using (var kill = Process.Start("kill", new[] { "-TERM", game.Id.ToString() })) kill.WaitForExit();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not close");
        Assert.Equal(0, game.ExitCode);
    }

    private static JsonElement SavedKeys(string data) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "player.json"))).RootElement.GetProperty("keys").Clone();

    /// <summary>A canvas point (origin at the centre, y up) in the window, which fills the display from its top left.</summary>
    private static (int X, int Y) Screen(Vector2 canvas) => ((int)MathF.Round(Width / 2f + canvas.X), (int)MathF.Round(Height / 2f - canvas.Y));
}
