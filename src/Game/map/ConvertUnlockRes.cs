using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// Offered when a restaurant's coin price is out of reach: every coin the player has, and the missing coins
/// in gems at <see cref="GameConstan.GemToCoins"/> coins a gem on top of the gem price.
/// </summary>
public sealed class ConvertUnlockRes : Component
{
    public Text? txtCurCoin;
    public Text? txtCurGem;
    public Text? txtCoins;
    public Text? txtGems;
    public Image? Blur;
    public Popup? popup;
    public UnlockRestaurant? unlock;
    /// <summary>Set by the first pay tap, so a second tap while the popup closes pays nothing.</summary>
    public bool CheckClickUp;
    public int gems;
    /// <summary>Says why nothing was bought.</summary>
    public FloatingHint? hint;
    public Vector2 hintPosition;

    protected override void OnEnable()
    {
        gems = 0;
        CheckClickUp = false;
    }

    public void Show(int totalCoin, int totalGem)
    {
        popup?.Show();
        ShowInfo(totalCoin, totalGem);
    }

    /// <summary>Gems for the coins still missing of <paramref name="total"/>, rounded up to whole gems.</summary>
    public static int ConvertGem(int total) => GameConstan.ConvertGem(total - GameConstan.GetCoins());

    public void ShowInfo(int totalCoin, int totalGem)
    {
        int coins = GameConstan.GetCoins(), owned = GameConstan.GetGems();
        gems = totalGem + ConvertGem(totalCoin);
        GameConstan.SetText(txtCoins, GameConstan.Number(coins));
        GameConstan.SetText(txtGems, GameConstan.Number(gems));
        GameConstan.SetText(txtCurCoin, GameConstan.Number(coins) + "/" + GameConstan.Number(totalCoin));
        GameConstan.SetText(txtCurGem, GameConstan.Number(owned) + "/" + GameConstan.Number(totalGem));
    }

    /// <summary>The pay button.</summary>
    public void UnlockRes()
    {
        AudioManage.Current?.PlaySoundClick();
        if (CheckClickUp || !NoGems.Cover(gems, ResInfo.Title(unlock?.IDRes ?? MapManage.BBQ) + " unlock", hint, hintPosition)) return;
        CheckClickUp = true;
        GameConstan.AddCoins(-GameConstan.GetCoins());
        GameConstan.AddGems(-gems);
        int restaurant = unlock?.IDRes == MapManage.Burger ? MapManage.Burger : MapManage.BBQ;
        unlock?.Unlocked(restaurant);
        popup?.Hide();
    }

    public void Close()
    {
        AudioManage.Current?.PlaySoundClick();
        popup?.Hide();
    }
}
