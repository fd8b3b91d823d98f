using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The Burger restaurant's upgrade screen: twelve rows in two tabs, the kitchen (stoves and machines) and
/// the ingredients, each bought for its coin and gem price.
/// </summary>
public sealed class UpgradeBurger : Component
{
    public static UpgradeBurger? Instance { get => PlayRecord.Current.Instances.Get<UpgradeBurger>(); set => PlayRecord.Current.Instances.Set(value); }

    public Button? btnKitchen;
    public Button? btnIngredients;
    public GameObject? TabFood;
    public GameObject? TabKitchen;
    public string SprActive = "UI/TabOn";
    public string SprUnActive = "UI/TabOff";
    public Image? Blur;
    public Text? txtCoins;
    public Text? txtGems;
    /// <summary>The twelve rows; row k − 1 is item k.</summary>
    public List<ItemBurgerHandle> LstBugerHandle = new();
    public Popup? popup;

    /// <summary>Where the player goes back to when the screen closes (the router sets it; nothing by default).</summary>
    public Action? Closed;

    private bool _wired;

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Instance = this;
        ResetBalance();
        if (_wired) return;
        _wired = true;
        btnKitchen?.OnClick.AddListener(() => { AudioManage.Current?.PlaySoundClick(); TabKitchenOnClick(); });
        btnIngredients?.OnClick.AddListener(() => { AudioManage.Current?.PlaySoundClick(); TabFoodOnClick(); });
    }

    /// <summary>Esc closes the screen as its close button does.</summary>
    protected override void Update()
    {
        if (popup is { IsOpen: true } && Popup.Top == popup && GameObject.Transform.LocalScale.X > 0.9f && Input.TakeBack()) Close();
    }

    /// <summary>The Burger ranks from the store (a rank never bought is 1), every row redrawn, then the standard pop-in.</summary>
    public void Show()
    {
        LevelLoader.LoadRanks(MapManage.Burger);
        foreach (var row in LstBugerHandle) row.OnSetItemData(row.id);
        ResetBalance();
        popup?.Show();
    }

    public void Hide() => popup?.Hide();

    public void Close()
    {
        AudioManage.Current?.PlaySoundClick();
        Hide();
        Closed?.Invoke();
    }

    public void ResetBalance()
    {
        if (txtCoins != null) txtCoins.Value = GameConstan.GetCoins().ToString(CultureInfo.InvariantCulture);
        if (txtGems != null) txtGems.Value = GameConstan.GetGems().ToString(CultureInfo.InvariantCulture);
    }

    public void TabKitchenOnClick() => ChooseTab(kitchen: true);

    public void TabFoodOnClick() => ChooseTab(kitchen: false);

    private void ChooseTab(bool kitchen)
    {
        TabPicture(btnKitchen, kitchen);
        TabPicture(btnIngredients, !kitchen);
        TabKitchen?.SetActive(kitchen);
        TabFood?.SetActive(!kitchen);
    }

    private void TabPicture(Button? tab, bool active)
    {
        if (tab?.GetComponent<Image>() is { } image) image.Sprite = Resources.LoadSprite(active ? SprActive : SprUnActive);
    }

    /// <summary>After a purchase paid through the converter: the balance and the item's row.</summary>
    public void OnPurchased(int id)
    {
        ResetBalance();
        if (LstBugerHandle.FirstOrDefault(r => r.id == id) is { } row) row.OnUpgradeSuccess(id);
    }
}
