using Sizzleton.Engine;

using Sizzleton.Game.Tests.Kitchen;

namespace Sizzleton.Game.Tests.Level;

/// <summary>Whole levels of the real kitchens, played by the built-in player's taps from the first customer to the end.</summary>
public sealed class WholeLevelTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly MemoryLogSink _log = new();

    public WholeLevelTests() => Log.AddSink(_log);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        _host.Dispose();
    }

    private int ObjectCount() => _host.Runtime.Roots.Sum(Count);

    private static int Count(GameObject o) => 1 + o.Children.Sum(Count);

    [Theory]
    [InlineData(1, 18)]     // Seafood: lobster and fish lines, juice, soup, cake, every topping
    [InlineData(2, 11)]     // BBQ: steak and salmon lines, wine, cake
    public void A_level_played_by_taps_ends_with_the_banner_and_a_win(int restaurant, int level)
    {
        Assert.True(LessonsSeen.Prepare(restaurant, level));
        _host.LoadScene(LevelLoader.SceneOf(restaurant));
        ((UIGamplay)GameManage.Current!.Router!).ReturnScene = null;
        var banner = GameManage.Current.YouWin!;
        bool bannerShown = false;
        int customers = GameSetting.CUS_NUM;
        int objectsAtStart = ObjectCount();

        var console = new StringWriter();
        var (stdout, stderr) = (Console.Out, Console.Error);
        Console.SetOut(console);
        Console.SetError(console);
        string? outcome;
        try { outcome = new SimPlayer(_host, restaurant, PlayerProfile.Good, seed: 1).PlayUntilEnd(900f, () => bannerShown |= banner.ActiveSelf); }
        finally { Console.SetOut(stdout); Console.SetError(stderr); }

        Assert.NotNull(outcome);
        Assert.StartsWith($"Level {restaurant}:{level} won", outcome);
        // The game tells its log how the level ended and writes nothing to the console itself.
        Assert.Contains(_log.Lines, l => l.EndsWith(" INFO " + outcome));
        Assert.Equal("", console.ToString());
        Assert.True(bannerShown);
        Assert.True(GameSetting.isGameWin);
        Assert.Equal(customers, LevelStats.CustomersServed + LevelStats.CustomersLost);
        // The restaurant's info popup counts every customer served at the level's end.
        Assert.True(LevelStats.CustomersServed > 0);
        Assert.Equal(LevelStats.CustomersServed, PlayerPrefs.GetInt(Keys.Serves(restaurant)));
        Assert.Equal(0, GameSetting.CUS_NUM);
        Assert.Empty(GameSetting.LstCusCreate);
        Assert.True(ObjectCount() <= objectsAtStart, "objects piled up over the level");
        Assert.DoesNotContain(_log.Lines, l => l.Contains(" ERROR ") || l.Contains(" WARN "));
    }
}
