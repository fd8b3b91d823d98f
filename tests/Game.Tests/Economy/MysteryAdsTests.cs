/*
 * Loads the level map with a chosen count of finished levels and checks the mystery popup: when it
 * appears, how closing it or watching its video ends it, and which prize a draw gives. The popup
 * holds back the avatar's walk to level 5, so the avatar's position and the level popup show
 * whether the map has moved on. Payments are checked by taking a Wallet snapshot before and after
 * and comparing the two. The count and Internet.Check are static; Load sets the first and Dispose
 * restores the second.
 */
using Sizzleton.Engine;
using Sizzleton.Game.Tests.LevelMaps;

namespace Sizzleton.Game.Tests.Economy;

/// <summary>The mystery reward of the level map: when it is offered, the video that opens it, and its prize.</summary>
public sealed class MysteryAdsTests : IDisposable
{
    private const string Mystery = "Scene2/MysteryLayer/MysteryAds";
    private const string Break = "Scene2/SponsorBreak";
    private const string Effect = "Scene2/RewardEffect";
    private readonly LevelMapHost _map = new(restaurant: 1, fromWorldMap: false);
    private GameHost Host => _map.Host;

    /// <summary>
    /// Makes level 5 the one the avatar walks to, which is why the tests measure its distance from
    /// OverLevel(5).
    /// </summary>
    public MysteryAdsTests() => PlayerPrefs.SetInt(Keys.Levels(1), 5);

    public void Dispose()
    {
        Internet.Check = new LocalInternetCheck();
        _map.Dispose();
    }

    /// <summary>
    /// The count must be set before the scene loads, since the map decides on the offer as it
    /// opens. The stepping covers the whole walk, so an avatar still away from level 5 is being
    /// held back and not merely late.
    /// </summary>
    private void Load(int levelEnds)
    {
        GameSetting.countMysteryAds = levelEnds;
        Host.LoadScene(GameConstan.IDSceneMapLevel);
        Host.StepSeconds(ManageLevel.WalkDelay + ManageLevel.WalkSeconds + 0.2f);
    }

    private bool Offered => Host.Get(Mystery).ActiveSelf;
    private System.Numerics.Vector2 Avatar => Host.Get(LevelMapHost.Grid + "Avatar").Transform.LocalPosition;
    /// <summary>
    /// The avatar stands AvatarRise above its level's node, so the same offset is added before the
    /// two are compared.
    /// </summary>
    private System.Numerics.Vector2 OverLevel(int n) => _map.Level(n).Transform.LocalPosition + new System.Numerics.Vector2(0, ManageLevel.AvatarRise);

    /// <summary>Every counter a prize can go to.</summary>
    private static int[] Wallet() =>
        Keys.Boosters.Select(k => PlayerPrefs.GetInt(k, GameData.NUM_BOOST_DEFAULT)).Append(GameConstan.GetGems()).Append(GameConstan.GetCoins()).ToArray();

    private void WatchTheBreak(bool toTheEnd) => SponsorBreakSteps.Watch(Host, Break, toTheEnd);

    /// <summary>
    /// The rows sit on both sides of the threshold, and 9 shows that a larger count also qualifies.
    /// Showing the offer does not reset the count; only closing or claiming does.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void After_four_level_ends_the_map_offers_the_mystery_first_and_the_avatar_waits(int levelEnds, bool offered)
    {
        Load(levelEnds);
        Assert.Equal(offered, Offered);
        Assert.Equal(offered, System.Numerics.Vector2.Distance(Avatar, OverLevel(5)) > 1f);
        Assert.Equal(!offered, _map.PopupOpen);   // the walk ends in the level popup, after the mystery when there is one
        Assert.Equal(levelEnds, GameSetting.countMysteryAds);
    }

    /// <summary>
    /// Refusing uses up the offer: the count returns to 0, so four more level ends are needed. The
    /// walk that was held back then runs and ends in the level popup.
    /// </summary>
    [Fact]
    public void Closing_without_a_video_pays_nothing_resets_the_count_and_lets_the_avatar_walk_on()
    {
        Load(4);
        var before = Wallet();
        Assert.True(Host.Tap(Mystery + "/Close"));
        Host.StepSeconds(ManageLevel.WalkSeconds + 0.5f);
        Assert.False(Offered);
        Assert.Equal(0, GameSetting.countMysteryAds);
        Assert.Equal(before, Wallet());
        Assert.True(System.Numerics.Vector2.Distance(Avatar, OverLevel(5)) < 1f);
        Assert.True(_map.PopupOpen);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_one_prize_once_shows_it_and_then_the_popup_goes()
    {
        Load(4);
        var before = Wallet();
        Assert.True(Host.Tap(Mystery + "/Claim"));
        Assert.Equal(AdPlacement.Mystery, GameSetting.IDWatchAds);
        WatchTheBreak(toTheEnd: true);

        var after = Wallet();
        // Collects the positions that differ, so a prize paid into two counters, or into none,
        // fails the test.
        var changed = Enumerable.Range(0, after.Length).Where(i => after[i] != before[i]).ToList();
        Assert.Single(changed);
        int i = changed[0], gained = after[i] - before[i];
        // Wallet lists the boosters first, then gems, then coins. The index therefore tells the
        // kind of prize, and with it the range the gain must fall in.
        if (i < Keys.Boosters.Count) Assert.Equal(1, gained);
        else if (i == Keys.Boosters.Count) Assert.InRange(gained, 1, 3);
        else Assert.InRange(gained, 100, 199);
        Assert.Equal(gained.ToString(), Host.Get(Effect + "/AmountPlate/Amount").GetComponent<Text>()!.Value);

        // The popup is spent: a second payment, or a video of its placement after it closed, buys nothing.
        Host.Get(Mystery).GetComponent<MysteryAds>()!.RewardMystery();
        Host.StepSeconds(RewardEffect.BurstSeconds + RewardEffect.FlySeconds + ManageLevel.WalkSeconds + 0.5f);
        Assert.False(Offered);
        Assert.Equal(0, GameSetting.countMysteryAds);
        Assert.True(System.Numerics.Vector2.Distance(Avatar, OverLevel(5)) < 1f);
        AdsController.Instance.PayReward(AdPlacement.Mystery);
        Assert.Equal(after, Wallet());
        Assert.Equal(after, Wallet(new PlayerStore(Path.Combine(Host.DataFolder, "player.json"))));
    }

    /// <summary>
    /// Unlike Close, an abandoned video keeps the count at 4 and the popup open, so the same offer
    /// can be claimed again.
    /// </summary>
    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_offer_stays()
    {
        Load(4);
        var before = Wallet();
        Assert.True(Host.Tap(Mystery + "/Claim"));
        WatchTheBreak(toTheEnd: false);
        Host.StepSeconds(1f);
        Assert.Equal(before, Wallet());
        Assert.True(Offered);
        Assert.Equal(4, GameSetting.countMysteryAds);
        Assert.True(Host.Tap(Mystery + "/Claim"));   // and may be tried again
        Assert.NotNull(Host.Find(Break));
    }

    /// <summary>
    /// The claim button still takes the tap, but no break is created, and both the offer and the
    /// balances stay as they were.
    /// </summary>
    [Fact]
    public void Without_internet_claim_shows_the_notice_and_changes_nothing()
    {
        Internet.Check = new LocalInternetCheck { Offline = true };
        Load(4);
        var before = Wallet();
        Assert.True(Host.Tap(Mystery + "/Claim"));
        Host.StepSeconds(1f);
        Assert.Null(Host.Find(Break));
        Assert.NotNull(Host.Runtime.FindObjectOfType<NoConnection>());
        Assert.Equal(before, Wallet());
        Assert.True(Offered);
    }

    /// <summary>
    /// Above 600 each band of 50 draws gives one booster, 401 to 600 gives gems and 0 to 400 gives
    /// coins. A band includes its upper end: 951 is NoFire, while 950 already belongs to
    /// HalfCookTime. Most bands are tested at both edges to catch a boundary that is off by one.
    /// </summary>
    public static TheoryData<int, int, int, string?> Draws => new()
    {
        // draw, prize id, amount (0: drawn from a range), booster key
        { 999, RewardEffect.NoFire, 1, Keys.BoostNofire },
        { 951, RewardEffect.NoFire, 1, Keys.BoostNofire },
        { 950, RewardEffect.HalfCookTime, 1, Keys.BoostTimer },
        { 901, RewardEffect.HalfCookTime, 1, Keys.BoostTimer },
        { 900, RewardEffect.DoublePrice, 1, Keys.Boostx2 },
        { 851, RewardEffect.DoublePrice, 1, Keys.Boostx2 },
        { 850, RewardEffect.FastCook, 1, Keys.BoostCookfast },
        { 800, RewardEffect.Patience, 1, Keys.BoostPatience },
        { 750, RewardEffect.Speed, 1, Keys.BoostSpeed },
        { 700, RewardEffect.MoreTime, 1, Keys.BoostNMT },
        { 651, RewardEffect.MoreTime, 1, Keys.BoostNMT },
        { 650, RewardEffect.MoreCustomers, 1, Keys.BoostNMC },
        { 601, RewardEffect.MoreCustomers, 1, Keys.BoostNMC },
        { 600, RewardEffect.Gems, 0, null },
        { 401, RewardEffect.Gems, 0, null },
        { 400, RewardEffect.Coins, 0, null },
        { 0, RewardEffect.Coins, 0, null },
    };

    /// <summary>
    /// The prize kind depends on the draw alone, but gem and coin amounts are random, so each draw
    /// is repeated twenty times to try the range with several values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Draws))]
    public void Each_draw_gives_the_prize_of_its_row(int draw, int id, int amount, string? key)
    {
        var random = new GameRandom(draw);
        for (int attempt = 0; attempt < 20; attempt++)
        {
            var prize = MysteryPrize.Prize(draw, random);
            Assert.Equal((id, key), (prize.Id, prize.BoosterKey));
            if (amount > 0) Assert.Equal(amount, prize.Amount);
            else if (id == RewardEffect.Gems) Assert.InRange(prize.Amount, 1, 3);
            else Assert.InRange(prize.Amount, 100, 199);
        }
    }

    /// <summary>
    /// Must keep the order and defaults of the other Wallet, because the test compares the two
    /// arrays position by position: boosters, gems, coins.
    /// </summary>
    private static int[] Wallet(PlayerStore saved) =>
        Keys.Boosters.Select(k => saved.GetInt(k, GameData.NUM_BOOST_DEFAULT)).Append(saved.GetInt(Keys.PlayerGems, 0)).Append(saved.GetInt(Keys.PlayerCoins, 0)).ToArray();
}
