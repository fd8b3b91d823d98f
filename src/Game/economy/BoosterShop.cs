using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>
/// The map's booster shop: each of the eight boosters in packs of three at the gem prices of the game
/// database. The three pre-level boosters are locked until the Seafood map has reached their level.
/// </summary>
public sealed class BoosterShop : Component
{
    public const int PackSize = 3;
    /// <summary>Slots of the three lockable boosters (no burning, half cooking time, double price).</summary>
    public static readonly int[] LockableSlots = { 2, 3, 4 };
    public static readonly string[] LockedSprites = { "BoostGP/lock_pan", "BoostGP/clocklock", "BoostGP/doubleLock" };
    public static readonly string[] UnlockedSprites = { "BoostGP/nofire", "BoostGP/cook", "BoostGP/doublecoins" };
    /// <summary>Every slot's picture, in slot order.</summary>
    public static readonly string[] Pictures =
    {
        "BoostGP/morecus", "BoostGP/moretime", "BoostGP/nofire", "BoostGP/cook", "BoostGP/doublecoins",
        "BoostGP/speed", "BoostGP/patience", "BoostGP/cookfast",
    };
    public static readonly string[] Names =
        { "+3 Customers", "+30 Seconds", "No Fire", "Half Time", "Double Price", "Speed", "Patience", "Instant Cook" };

    public GameObject? imgBG;
    public Popup? popup;
    /// <summary>0..2 the lockable boosters' pictures; 3..5 their gem marks, hidden while locked.</summary>
    public List<Image> LstIconLock = new();
    public List<GameObject> LstbtnBuy = new();
    public List<Text> LstTxtPrice = new();
    public List<Text> LstNumBoost = new();
    public List<Text> LstTxtLock = new();
    /// <summary>The pack marks of the lockable boosters, hidden while locked.</summary>
    public List<GameObject> LstDot = new();
    public Text? txtCoins;
    public Text? txtGems;
    /// <summary>Says why nothing was bought.</summary>
    public FloatingHint? hint;
    public Vector2 hintPosition;
    public int numBoostNMC, numBoostNMT, numBoostNofire, numBoostDoublefast, numBoostx2Price, numBoostSpeed, numBoostPatience, numBoostCookfast;

    public bool IsOpen => popup is { IsOpen: true };

    /// <summary>The counter of a typeBoost (1..8) in the player store.</summary>
    public static string? Counter(int typeBoost) => typeBoost switch
    {
        1 => Keys.BoostNMC, 2 => Keys.BoostNMT, 3 => Keys.BoostNofire, 4 => Keys.BoostTimer,
        5 => Keys.Boostx2, 6 => Keys.BoostSpeed, 7 => Keys.BoostPatience, 8 => Keys.BoostCookfast,
        _ => null,
    };

    /// <summary>The gem price of a pack of three of a typeBoost (1..8).</summary>
    public static int Price(int typeBoost) => typeBoost switch
    {
        1 => GameSetting.Price_NMC, 2 => GameSetting.Price_NMT, 3 => GameSetting.Price_NoFire, 4 => GameSetting.Price_DoubleFast,
        5 => GameSetting.Price_DoublePrice, 6 => GameSetting.Price_Speed, 7 => GameSetting.Price_Patience, _ => GameSetting.Price_CookFast,
    };

    /// <summary>The level from which a lockable booster (0 no burning, 1 half cooking time, 2 double price) is sold.</summary>
    public static int UnlockLevel(int lockable) => ManageBoost.UnlockLevel(lockable);

    /// <summary>A lockable booster stays locked while the highest open Seafood level is below its unlock level.</summary>
    public static bool IsLocked(int lockable) => PlayerPrefs.GetInt(Keys.Levels(1), 1) < UnlockLevel(lockable);

    public void Show()
    {
        GameObject.SetActive(true);
        if (popup != null) popup.Show();
        else if (imgBG != null) GameConstan.ShowPopup(imgBG, null);
    }

    public void Close()
    {
        AudioManage.Current?.PlaySoundClick();
        if (popup != null) popup.Hide();
        else if (imgBG != null) GameConstan.HidePopup(imgBG, null);
    }

    protected override void OnEnable()
    {
        if (txtCoins != null) txtCoins.Value = GameConstan.Number(GameConstan.GetCoins());
        if (txtGems != null) txtGems.Value = GameConstan.Number(GameConstan.GetGems());
        numBoostNMC = GameData.boostNeedCus;
        numBoostNMT = GameData.boostNeedTime;
        numBoostNofire = GameData.boostNofire;
        numBoostDoublefast = GameData.boostTimer;
        numBoostx2Price = GameData.boostX2Price;
        numBoostSpeed = GameData.boostSpeed;
        numBoostPatience = GameData.boostPatience;
        numBoostCookfast = GameData.boostFastcook;
        int[] counts = { numBoostNMC, numBoostNMT, numBoostNofire, numBoostDoublefast, numBoostx2Price, numBoostSpeed, numBoostPatience, numBoostCookfast };
        for (int slot = 0; slot < counts.Length && slot < LstNumBoost.Count; slot++) LstNumBoost[slot].Value = CountText(counts[slot]);
    }

    // Prices and locks are set once per shop: a level opened while the shop exists does not unlock it.
    protected override void Start()
    {
        foreach (int slot in new[] { 0, 1, 5, 6, 7 }) SetPrice(slot);
        for (int i = 0; i < LockableSlots.Length; i++)
        {
            int slot = LockableSlots[i];
            bool locked = IsLocked(i);
            if (i < LstIconLock.Count) LstIconLock[i].Sprite = Resources.LoadSprite(locked ? LockedSprites[i] : UnlockedSprites[i]);
            if (!locked)
            {
                SetPrice(slot);
                continue;
            }
            if (i + 3 < LstIconLock.Count) LstIconLock[i + 3].GameObject.SetActive(false);
            if (i < LstTxtLock.Count)
            {
                LstTxtLock[i].Value = "Unlock Lv" + UnlockLevel(i);
                LstTxtLock[i].GameObject.SetActive(true);
            }
            if (slot < LstbtnBuy.Count) LstbtnBuy[slot].SetActive(false);
            if (i < LstDot.Count) LstDot[i].SetActive(false);
        }
    }

    private void SetPrice(int slot)
    {
        if (slot < LstTxtPrice.Count) LstTxtPrice[slot].Value = GameConstan.Number(Price(slot + 1));
    }

    /// <summary>A pack of three of typeBoost (1..8) when the gems cover its price, else the short-of-gems note; the balances count to the stored ones either way.</summary>
    public void ClickBuyBoost(int typeBoost)
    {
        AudioManage.Current?.PlaySoundClick();
        if (Counter(typeBoost) is { } key && NoGems.Cover(Price(typeBoost), Names[typeBoost - 1], hint, hintPosition))
        {
            GameConstan.AddGems(-Price(typeBoost));
            int count = PlayerPrefs.GetInt(key, GameData.NUM_BOOST_DEFAULT) + PackSize;
            PlayerPrefs.SetInt(key, count);
            PlayerPrefs.Save();
            if (typeBoost - 1 < LstNumBoost.Count) LstNumBoost[typeBoost - 1].Value = GameConstan.Number(count);
            // The level popup's pre-level boosters show the new stock (and keep what was chosen).
            if (typeBoost is >= 3 and <= 5) ManageBoost.Instance?.Refresh();
            Log.Info($"Booster shop: {Names[typeBoost - 1]} bought, {count} now");
        }
        TopbarMap.CountTo(txtGems, GameConstan.GetGems());
        TopbarMap.Instance?.ResetCoinsGems();
    }

    private static string CountText(int n) => n <= 0 ? "+" : GameConstan.Number(n);
}
