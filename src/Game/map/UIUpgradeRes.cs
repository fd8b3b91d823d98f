using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The kitchen upgrade screen of a restaurant: twelve rows, one per item, the screen's own coin and gem
/// bar, and the item detail panel through which items are bought. <see cref="UIUpgradeRes1"/> (Seafood)
/// and <see cref="UIUpgradeRes2"/> (BBQ) are the twins.
/// </summary>
public abstract class UIUpgradeRes : Component
{
    public const float TopbarHiddenY = 450f;
    public const float TopbarShownY = 330f;
    public const float TopbarSeconds = 0.5f;

    public GameObject? imgBG;
    public GameObject? _topbar;
    public ItemInfo? ObjItemInfo;
    public Text? txtCoins;
    public Text? txtGems;
    /// <summary>The twelve rows; row k − 1 is item k.</summary>
    public List<ItemHandleRes> LstItem = new();
    public Popup? popup;

    /// <summary>Where the player goes back to when the screen closes (the router sets it; nothing by default).</summary>
    public Action? Closed;

    public abstract int Restaurant { get; }

    protected abstract void Register(bool open);

    protected override void OnEnable() => Register(true);
    protected override void OnDisable() => Register(false);

    protected override void Start() => ResetBalance();

    /// <summary>Esc closes the detail panel first, then the screen, as its close buttons do.</summary>
    protected override void Update()
    {
        if (popup is not { IsOpen: true } || Popup.Top != popup || GameObject.Transform.LocalScale.X < 0.9f || !Input.TakeBack()) return;
        if (ObjItemInfo is { GameObject.ActiveSelf: true } info) info.OnClose();
        else Close();
    }

    /// <summary>The ranks from the store, every row redrawn, then the panel pops in and the balance bar slides down.</summary>
    public void Show()
    {
        LevelLoader.LoadRanks(Restaurant);
        ObjItemInfo?.GameObject.SetActive(false);
        foreach (var row in LstItem) row.OnSetItemData(row.id);
        popup?.Show();
        ResetBalance();
        if (_topbar == null) return;
        _topbar.Transform.LocalPosition = _topbar.Transform.LocalPosition with { Y = TopbarHiddenY };
        _topbar.DelayedCall(GameConstan.timeStart, () => _topbar.MoveLocalY(TopbarShownY, TopbarSeconds).Unscaled()).Unscaled();
    }

    public void Hide()
    {
        _topbar?.MoveLocalY(TopbarHiddenY, TopbarSeconds).Unscaled();
        popup?.Hide();
    }

    public void Close()
    {
        AudioManage.Current?.PlaySoundClick();
        Hide();
        Closed?.Invoke();
    }

    /// <summary>Both balance labels count from what they show to the stored coins and gems.</summary>
    public void ResetBalance()
    {
        GameConstan.CountLabelTo(txtCoins, GameConstan.GetCoins(), TopbarMap.CountSeconds);
        GameConstan.CountLabelTo(txtGems, GameConstan.GetGems(), TopbarMap.CountSeconds);
    }

    /// <summary>After a purchase of item <paramref name="id"/>: the balance and that row.</summary>
    public void OnPurchased(int id)
    {
        ResetBalance();
        if (id >= 1 && id <= LstItem.Count) LstItem[id - 1].OnUpgradeSuccess(id);
    }
}

/// <summary>The Seafood kitchen's upgrade screen.</summary>
public sealed class UIUpgradeRes1 : UIUpgradeRes
{
    public static UIUpgradeRes1? Instance { get => PlayRecord.Current.Instances.Get<UIUpgradeRes1>(); set => PlayRecord.Current.Instances.Set(value); }

    public override int Restaurant => MapManage.Seafood;

    protected override void Register(bool open)
    {
        if (open) Instance = this;
        else if (Instance == this) Instance = null;
    }
}

/// <summary>The BBQ kitchen's upgrade screen.</summary>
public sealed class UIUpgradeRes2 : UIUpgradeRes
{
    public static UIUpgradeRes2? Instance { get => PlayRecord.Current.Instances.Get<UIUpgradeRes2>(); set => PlayRecord.Current.Instances.Set(value); }

    public override int Restaurant => MapManage.BBQ;

    protected override void Register(bool open)
    {
        if (open) Instance = this;
        else if (Instance == this) Instance = null;
    }
}
