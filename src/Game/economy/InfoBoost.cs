using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>
/// The popup of an in-level booster tapped with none left: what it does, and one for 5 gems or three for
/// 12 gems, the first of which is used at once. The level waits while the player reads the prices (no
/// patience lost meanwhile); closing (its button or Esc) or buying lets it go on, unless it has ended.
/// </summary>
public sealed class InfoBoost : Component
{
    public const int PriceOne = 5, PriceThree = 12;
    public static readonly string[] Pictures = BoostInGame.Pictures;

    public Text? txtBoostName;
    public Text? txtContent;
    public Text? txtPrice;
    public Image? imgBlack;
    public Image? ImgBoost;
    /// <summary>The player's gems, so that the price can be weighed.</summary>
    public Text? txtGems;
    public Popup? popup;
    /// <summary>Says why nothing was bought.</summary>
    public FloatingHint? hint;
    public Vector2 hintPosition;
    /// <summary>1 speed, 2 patience, 3 fast cooking.</summary>
    public int IDBoost;

    public bool IsOpen => popup is { IsOpen: true };

    public void ShowUIBoostInfo()
    {
        if (GameManage.Current is not { _endGame: true }) GameSetting.OnPauGame();
        if (popup != null) popup.Show();
        else GameObject.SetActive(true);
        if (txtGems != null) txtGems.Value = GameConstan.GetGems().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ShowInfoBoost(int ID, string name, string content)
    {
        IDBoost = ID;
        if (txtBoostName != null) txtBoostName.Value = name;
        if (txtContent != null) txtContent.Value = content;
        if (ID is >= 1 and <= 3 && ImgBoost != null) ImgBoost.Sprite = Resources.LoadSprite(Pictures[ID - 1]);
    }

    public void BuyBoost1() => Buy(1, PriceOne);
    public void BuyBoost() => Buy(3, PriceThree);

    /// <summary>With the gems (else the short-of-gems note): n more in stock, one of them used at once, the price paid, the popup closed.</summary>
    private void Buy(int n, int price)
    {
        if (!IsOpen) return;
        AudioManage.Current?.PlaySoundClick();
        if (IDBoost is < 1 or > 3 || !NoGems.Cover(price, "In-level booster " + IDBoost, hint, hintPosition)) return;
        int i = IDBoost - 1;
        BoostInGame.SetStock(i, BoostInGame.Stock(i) + n);
        var bar = BoostInGame.Instance;
        bar?.ShowStock(i);
        bar?.Use(i);
        GameConstan.AddGems(-price);
        PlayerPrefs.Save();
        Resume();
        Hide();
    }

    public void Close()
    {
        if (!IsOpen) return;
        AudioManage.Current?.PlaySoundClick();
        Hide();
        Resume();
    }

    // A level that ended meanwhile stays paused behind its end screens.
    private static void Resume()
    {
        if (GameManage.Current is not { _endGame: true }) GameSetting.UnPauseGame();
    }

    protected override void Update()
    {
        // The level ended under the popup: its end screens take over.
        if (IsOpen && GameManage.Current is { _endGame: true }) Hide();
        // Esc closes it as its close button does, so the level goes on.
        else if (IsOpen && Popup.Top == popup && GameObject.Transform.LocalScale.X > 0.9f && Input.TakeBack()) Close();
    }

    private void Hide()
    {
        if (popup != null) popup.Hide();
        else GameSetting.Hide(imgBlack, GameObject);
    }
}
