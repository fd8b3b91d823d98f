/*
 * Opens the BBQ kitchen at a chosen level and checks which stations are open, their pictures, the
 * no-fire signs, the first lessons and the grill timers. Open is the way in: stored ranks, the
 * booster flag and lessons already seen must be set before it, and a lesson overlay is handed over
 * between loading and the first frame. Stations are reached by name on the counter or by plan
 * index through GameManage. Taps on them show up as entries in the static lists of GameSetting.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>The real BBQ kitchen (scene 4) opened for a level the way the level map opens it.</summary>
public class BbqKitchenTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private const string Counter = "Scene4/Counter/";

    /// <summary>Loads the kitchen without running its first frame, so a test can hand it a lesson overlay first.</summary>
    private void Open(int level, Action? beforeFirstFrame = null)
    {
        // A test that hands the kitchen an overlay is about the lessons; the others play past them.
        if (beforeFirstFrame == null) LessonsSeen.Mark();
        // The level has to be prepared before the scene loads; a refusal fails here and not in
        // some unclear check later on.
        Assert.True(LevelLoader.Prepare(2, level));
        _host.Runtime.Scenes.Load(GameConstan.IDSceneBBQ);
        beforeFirstFrame?.Invoke();
        _host.Step();
    }

    private GameObject Station(string name) => _host.Get(Counter + name);
    private GameObject Lock(string name) => _host.Get(Counter + "Lock" + name);
    /// <summary>
    /// Read this only after Open has loaded the kitchen.
    /// </summary>
    private static GameManage Manage => GameManage.Current!;

    // k, the station(s) it opens, the level field it opens at (the database's BBQ thresholds: 3, 5, 6, 8, 9, 11, 13).
    public static TheoryData<int, string, int> Openings => new()
    {
        { 1, "RawSalmon", 3 }, { 2, "Tomato", 5 }, { 3, "CakeStand", 6 }, { 4, "Sauce", 8 },
        { 5, "SoupPot", 9 }, { 6, "Lettuce", 11 }, { 7, "Fries", 13 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_station_stays_locked_below_its_level(int k, string name, int level)
    {
        // One below the threshold is the tightest case: the salmon opens at 3, so it is tried at
        // 2.
        Open(level - 1);
        Assert.False(Station(name).ActiveSelf);
        Assert.True(Lock(name).ActiveSelf);
        // The marker is written when the station opens, so it must still be missing here.
        Assert.False(_host.Store.HasKey(Keys.BBQUnlockFood(k, 2)));
    }

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_station_opens_at_its_level_without_a_pop_and_takes_taps(int k, string name, int level)
    {
        Open(level);
        var station = Station(name);
        // The scale is taken before any more frames run and compared half a second later; a pop
        // would leave it changed at one of the two readings or hold back the tap.
        float scale = station.Transform.LocalScale.X;
        Assert.True(station.ActiveSelf);
        _host.Step();
        // The soup pot's lock lies under it and goes once the pot shows, so no plank peeks out around the pot.
        Assert.False(Lock(name).ActiveSelf);
        Assert.Equal("OK", _host.Store.GetString(Keys.BBQUnlockFood(k, 2), ""));
        _host.StepSeconds(0.5f);
        Assert.Equal(scale, station.Transform.LocalScale.X);        // no first-opening pop in this kitchen
        Assert.True(_host.Tap(Counter + name));
        // The component on the counter object must be the one GameManage holds under the plan's
        // index, which ties the scene's names to the plan.
        Assert.Same(Manage.Station(IndexOf(name)), station.GetComponent<ItemClick>());
    }

    /// <summary>
    /// Single throws when the plan has no station of that name or more than one, so a renamed
    /// station fails loudly.
    /// </summary>
    private static int IndexOf(string name) => BbqPlan.Stations().Single(s => s.Name == name).Index;

    [Fact]
    public void The_salmon_grill_is_drawn_but_covered_until_the_salmon_line_opens()
    {
        Open(2);
        Assert.True(Station("SalmonGill").ActiveSelf);
        Assert.False(_host.Tap(Counter + "SalmonGill"));             // the cover takes the tap
        // An empty list shows that the refused tap has not queued any work either.
        Assert.Empty(GameSetting.ListId);
        Assert.True(_host.Tap(Counter + "SteakGrill"));              // the steak line is open from level 1
    }

    [Fact]
    public void The_salmon_grill_takes_taps_once_the_salmon_line_is_open()
    {
        Open(3);
        Assert.True(_host.Tap(Counter + "SalmonGill"));
        // Single also fails if one tap were to queue two targets.
        Assert.Equal(TypePosChar.POINT6, GameSetting.ListTypePos.Single());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Station_pictures_follow_the_stored_ranks(int rank)
    {
        // All the keys get the same rank, so each picture has to come from the folder of that
        // rank, such as BBQ/Up3 for rank 3.
        foreach (var key in Keys.BBQUpgrades) _host.Store.SetInt(key, rank);
        // Level 20 is above the highest threshold, 13, so no station is locked.
        Open(20);
        // Station names on the left, picture names on the right. The spellings differ, as in
        // SteakGrill and BittetGill, and must match the assets exactly.
        var expected = new Dictionary<string, string>
        {
            ["Wine"] = "MachineWine", ["SteakGrill"] = "BittetGill", ["SalmonGill"] = "SalmonGill", ["SoupPot"] = "PotSoup",
            ["RawSteak"] = "Bittet", ["Tomato"] = "Tomato", ["Lettuce"] = "Lectuce", ["RawSalmon"] = "Salmon",
            ["Sauce"] = "Sauce", ["Fries"] = "Fried",
        };
        foreach (var (station, picture) in expected)
            Assert.Equal($"BBQ/Up{rank}/{picture}", Station(station).GetComponent<Image>()!.Sprite?.Path);
    }

    [Theory]
    [InlineData(false, 20, false, false)]
    [InlineData(true, 2, true, false)]      // the salmon line is still closed
    [InlineData(true, 3, true, true)]
    public void No_fire_signs_show_only_with_the_booster_and_on_open_grills(bool booster, int level, bool steak, bool salmon)
    {
        GameSetting.isBoostNofire = booster;
        Open(level);
        // Gives the signs time to reach their resting size and place before these are compared.
        _host.StepSeconds(0.6f);
        var steakSign = _host.Get(Counter + "SteakGrill/NoFire");
        var salmonSign = _host.Get(Counter + "SalmonGill/NoFire");
        Assert.Equal(steak, steakSign.ActiveSelf);
        Assert.Equal(salmon, salmonSign.ActiveSelf);
        if (steak) Assert.Equal(new Vector2(1f), steakSign.Transform.LocalScale);
        if (salmon) Assert.Equal(new Vector2(-13, 7), salmonSign.Transform.LocalPosition);
    }

    [Fact]
    public void Without_a_lesson_the_level_starts_at_once_with_music_and_brewing_machines()
    {
        Open(12);
        Assert.True(Manage.IsCountdownRunning);
        Assert.True(AudioManage.Instance.ManageMusic!.Loop);
        Assert.True(Manage.Station(BbqPlan.WineMachine)!._Clock!.GameObject.ActiveSelf);   // wine brewing
        Assert.True(Manage.Station(BbqPlan.SoupPot)!._Clock!.GameObject.ActiveSelf);   // soup is open from level 9
    }

    [Theory]
    [InlineData(6, 13)]
    [InlineData(9, 12)]
    public void A_first_lesson_level_opens_the_overlay_on_its_step_holds_the_countdown_and_sends_no_customer(int level, int step)
    {
        var tutorial = new FakeTutorial { IsOnScreen = false };
        // The overlay must be in place before the first frame, which is when the kitchen asks for
        // its lesson. Passing a callback also keeps Open from marking the lessons as seen.
        Open(level, () => Res2Handle.Instance!._tutorial = tutorial);
        // Comparing the whole list also catches a lesson opened twice: level 6 must give step 13
        // once and nothing else.
        Assert.Equal(new[] { step }, tutorial.Steps);
        Assert.False(Manage.IsCountdownRunning);
        Assert.Empty(GameSetting.LstCusCreate);
    }

    [Fact]
    public void A_lesson_already_seen_is_skipped_and_the_countdown_runs()
    {
        // Only the lesson of level 6 is marked here, since the callback stops Open from marking
        // them all.
        _host.Store.SetString(Keys.BBQTutorialLv(6), "Ok");
        var tutorial = new FakeTutorial { IsOnScreen = false };
        Open(6, () => Res2Handle.Instance!._tutorial = tutorial);
        Assert.Empty(tutorial.Steps);
        Assert.True(Manage.IsCountdownRunning);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Raw_steak_tapped_twice_starts_the_grill_timer_0_then_timer_1_from_rank_2(int rank, bool secondStarts)
    {
        // Finds the steak grill's upgrade key by its ending; Single fails if no key or several
        // keys match.
        _host.Store.SetInt(Keys.BBQUpgrades.Single(k => k.EndsWith("BittetGill_Up", StringComparison.Ordinal)), rank);
        Open(1);
        var grill = Manage.Station(BbqPlan.SteakGrill)!;
        // The grill has two timers at either rank; the rank only decides whether the second one
        // may be used.
        Assert.Equal(2, grill.LstClock.Length);
        Assert.True(_host.Tap(Counter + "RawSteak"));
        Assert.True(_host.Tap(Counter + "RawSteak"));
        // Waits until the queued taps are worked off, for at most 600 frames, so a stuck queue
        // fails the next check and does not loop for ever.
        for (int i = 0; i < 600 && GameSetting.ListId.Count > 0; i++) _host.Step();
        Assert.Empty(GameSetting.ListId);
        Assert.True(grill.LstClock[0].isFull);
        // Rank 1 leaves the second piece without a place, so only timer 0 is full; rank 2 fills
        // both.
        Assert.Equal(secondStarts, grill.LstClock[1].isFull);
        Assert.True(grill.LstClock[0].imgProduct!.GameObject.ActiveSelf);   // the raw steak lies on the first spot
    }
}
