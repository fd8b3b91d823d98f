using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>The info popup of a playable restaurant: its levels, stars and customers served, and Play.</summary>
public sealed class ResInfo : Component
{
    public const int MaxStars = GameConstan.MaxLevelRestaurant * 3;

    public GameObject? imgBG;
    public Popup? popup;
    public Button? btnUpgrade;
    public Button? btnPlay;
    public Button? btnClose;
    public Text? txtNumServer;
    public Text? txtNumLevel;
    public Text? txtStar;
    public Text? txtTitle;
    /// <summary>Restaurant pictures, Seafood first, BBQ second.</summary>
    public List<string> LstIconres = new();
    public Image? imgIconRes;
    public Image? imgStarProgress;

    private int _shown = MapManage.Seafood;

    /// <summary>Fills the popup for the current restaurant and pops it in (again, when another restaurant is chosen while it is open).</summary>
    public void Show()
    {
        int r = GameSetting.IDRestaurant;
        _shown = r == MapManage.BBQ ? MapManage.BBQ : MapManage.Seafood;
        if (txtTitle != null) txtTitle.Value = Title(_shown);
        if (imgIconRes != null && LstIconres.Count >= 2) imgIconRes.Sprite = Resources.LoadSprite(LstIconres[r == MapManage.BBQ ? 1 : 0]);
        // A new player stands at level 1, as the level map shows.
        Number(txtNumLevel, GameConstan.GetLevels(r));
        Number(txtNumServer, PlayerPrefs.GetInt(Keys.Serves(r), 0));
        int stars = GameConstan.GetTotalStar(r);
        if (txtStar != null) txtStar.Value = StarText(stars);
        if (imgStarProgress != null) imgStarProgress.FillAmount = Math.Clamp(stars / (float)MaxStars, 0f, 1f);
        if (btnPlay != null) btnPlay.Interactable = true;
        btnUpgrade?.GameObject.SetActive(LevelScreen.OffersUpgrade(r, PlayerPrefs.GetInt(Keys.Levels(r), 0)));
        popup?.Show();
    }

    /// <summary>The popup titles of the map's restaurants, the same form for every one.</summary>
    public static string Title(int id) => id switch
    {
        MapManage.Seafood => "Seafood Restaurant",
        MapManage.BBQ => "BBQ Restaurant",
        MapManage.Burger => "Burger Restaurant",
        MapManage.Donut => "Donut Restaurant",
        _ => "Sushi Restaurant",
    };

    public static string StarText(int stars) => stars.ToString(CultureInfo.InvariantCulture) + "/" + MaxStars;

    /// <summary>Play: the restaurant's food unlock levels, then its level map.</summary>
    public void StartGame()
    {
        AudioManage.Current?.PlaySoundClick();
        if (btnPlay != null) btnPlay.Interactable = false;
        // Another restaurant may have been chosen on the map while this popup stayed open (an announced one
        // opens its own popup beside this): play goes to the restaurant this popup shows.
        GameSetting.IDRestaurant = _shown;
        LevelLoader.LoadRanks(_shown);
        Connect.LoadUnlockFood(_shown);
        MapManage.Instance.StartLoading();
        GameSetting.isPlayGame = true;
    }

    /// <summary>The upgrade button: the current restaurant's upgrade screen, over this popup.</summary>
    public void OnClickUpgrade()
    {
        AudioManage.Current?.PlaySoundClick();
        UIMapHandle.Instance?.ShowUpgrade(GameSetting.IDRestaurant);
    }

    public void Close()
    {
        AudioManage.Current?.PlaySoundClick();
        popup?.Hide();
    }

    private static void Number(Text? label, int value)
    {
        if (label != null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
