using System.Collections;
using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Economy;

/// <summary>
/// The coin box: it pops open with a reward (the level's coins again after the win popup's video, or
/// what a filler put in), pays it half a second after it has opened, and closes. The claim button pays at
/// once. A box taken away before it has paid pays as it goes, so a reward once shown is never lost.
/// </summary>
public sealed class RandomRewardBonus : Component
{
    public const float PayDelay = 0.5f;
    public const string CoinIcon = "Icon/Coins";
    public const string GemIcon = "Icon/Gems";

    public Button? btnClam;
    public Text? txtReward;
    public Image? IconReward;
    public int coinNum;
    public int gemNum;

    private bool _paid;

    protected override void OnEnable()
    {
        _paid = false;
        Transform.LocalPosition = System.Numerics.Vector2.Zero;
        Transform.LocalScale = System.Numerics.Vector2.Zero;
        GameObject.ScaleTo(GameConstan.startScale, GameConstan.timeStart, Ease.OutBack).Unscaled()
            .OnComplete(() => GameObject.ScaleTo(GameConstan.realScale, GameConstan.timeStart2).Unscaled()
                .OnComplete(() => StartRoutine(PayAfterDelay())));
        if (GameWin.checkTypeBox == GameWin.BoxLevelCoins) Fill(GameSetting.Current_Coins, 0, CoinIcon);
    }

    /// <summary>A random amount of coins: 40..99 after level 24, else 25..74.</summary>
    public void RandomCoin()
    {
        var random = GameObject.Runtime.Random;
        Fill(GameSetting.Num_Levels > 24 ? random.Range(40, 100) : random.Range(25, 75), 0, CoinIcon);
        GameWin.checkTypeBox = 0;
    }

    public void RandomGem(int n) => Fill(0, n, GemIcon);

    private void Fill(int coins, int gems, string icon)
    {
        coinNum = coins;
        gemNum = gems;
        if (txtReward != null) txtReward.Value = "+" + (coins > 0 || gems <= 0 ? coins : gems).ToString(CultureInfo.InvariantCulture);
        if (IconReward != null) IconReward.Sprite = Resources.LoadSprite(icon);
    }

    private IEnumerator PayAfterDelay()
    {
        yield return new WaitForSecondsRealtime(PayDelay);
        Claim();
    }

    /// <summary>Pays the box once and closes it.</summary>
    public void Claim()
    {
        if (_paid) return;
        Pay();
        GameObject.SetActive(false);
    }

    private void Pay()
    {
        _paid = true;
        if (coinNum > 0)
        {
            GameConstan.AddCoins(coinNum);
            if (GameWin.Instance?.txtEarn is { } earn)
                GameConstan.OnPlayCountEffect(GameSetting.Current_Coins, GameSetting.Current_Coins + coinNum, GameWin.CountSeconds, earn, "+");
        }
        else if (gemNum > 0) GameConstan.AddGems(gemNum);
        PlayerPrefs.Save();
    }

    protected override void OnDisable()
    {
        if (!_paid) Pay();
    }
}
