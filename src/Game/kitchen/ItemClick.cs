using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Level;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// A tappable thing of the kitchen: a raw-food tray, pan, grill, topping, machine, pot or cake stand, a
/// shelf slot, the bin or a customer place. A tap sends the chef to its work point.
/// </summary>
public sealed class ItemClick : Component, IPointerDownHandler
{
    public const int DiscardCost = 3;

    public int idFood;
    public Image? imgFood;
    /// <summary>Shelf slot: the parked dish's topping badges.</summary>
    public Image[] imgToppings = Array.Empty<Image>();
    public bool IsLock;
    public bool isFull;
    public TypePosChar TypePos;
    public GameObject? CheckClick;
    public GameObject? CoinsEffect;
    public ClockManage? _Clock;
    public ClockManage[] LstClock = Array.Empty<ClockManage>();
    /// <summary>The customer seated at this place, from sitting down until it gets up.</summary>
    /// <summary>Customer place: the seated customer (the chef serves it through <see cref="IServedCustomer"/>).</summary>
    public Component? ObjCustomerCurrent;
    public float _delay = 0.5f;
    public float _timeClick;
    public bool isOnClick;

    /// <summary>The work point (minus 1) where the chef acts on this thing; given with the station.</summary>
    public int TargetIndex;

    public void OnPointerDown(PointerEventData e)
    {
        OnPlayEffect();
        StartMoveCharacter(TargetIndex);
    }

    public void StartMoveCharacter(int index)
    {
        GameManage.Current?.Audio?.PlaySound(GameManage.SoundClick);
        Queue(index);
    }

    /// <summary>What a tap does besides its click: the double-tap check and the chef's job.</summary>
    public void Queue() => Queue(TargetIndex);

    private void Queue(int index)
    {
        // The tap that throws burnt food away is the whole answer: it sends the chef nowhere.
        if (CheckTimeBurn()) return;
        if (HoldsOnlyBurntFood)
        {
            ShowNotReady();
            return;
        }
        ChefQueue.Enqueue(index, TypePos, GameObject);
    }

    private bool IsBurnable => KitchenPlan.For(GameSetting.IDRestaurant) is { ThrowsBurntOnDoubleTap: true } plan && plan.Burns(TypePos);

    /// <summary>
    /// A double tap within the window on a burnt pan or grill throws the burnt food away for 3 coins; true
    /// when this tap did.
    /// </summary>
    public bool CheckTimeBurn()
    {
        if (!IsBurnable) return false;
        float now = Time.GameTime;
        if (!isOnClick || now - _timeClick > _delay + 1e-4f)
        {
            isOnClick = true;
            _timeClick = now;
            return false;
        }
        _timeClick = 0f;
        isOnClick = false;
        if (GameSetting.IDRestaurant == SeafoodPlan.Restaurant)
        {
            bool thrown = _Clock is { isBurn: true };
            var lesson = GameManage.Current?.Tutorial is TutorialGameplay { IsOnScreen: true, IsOnBurnStep: true } burnLesson ? burnLesson : null;
            // The burn lesson leaves nothing to tap but this discard: in a level where nothing may go in the
            // bin it must not cost the level.
            if (thrown) Discard(_Clock!, SeafoodPlan.Bin, breaksNoTrash: lesson == null);
            if (thrown && lesson is { } tutorial)
            {
                PlayerPrefs.SetString(Keys.TutorialBurn, "ok");
                tutorial.HideOverlay();
                GameSetting.UnPauseGame();
            }
            return thrown;
        }
        var burnt = LstClock.FirstOrDefault(c => c.isBurn);
        if (burnt != null) Discard(burnt, BbqPlan.Bin);
        return burnt != null;
    }

    /// <summary>
    /// A pan or grill with burnt food and nothing else the chef could take or wait for: the only thing to do
    /// with it is the double tap, so a tap sends the chef nowhere and the station says so at once.
    /// </summary>
    private bool HoldsOnlyBurntFood =>
        IsBurnable && Timers.Any(c => c.isBurn) && !Timers.Any(c => c.isComplete || c.IsCooking);

    /// <summary>Every timer of the station: a grill's two, or a pan's one.</summary>
    private IEnumerable<ClockManage> Timers => LstClock.Length > 0 ? LstClock : _Clock != null ? new[] { _Clock } : Array.Empty<ClockManage>();

    private static void Discard(ClockManage clock, int binIndex, bool breaksNoTrash = true)
    {
        // The lesson's burnt lobster was never the player's food: it costs the discard, not the no-trash rule.
        bool staged = clock.isTusBurn || !breaksNoTrash;
        clock.GetFood();
        GameSetting.Current_Coins -= DiscardCost;
        Topbar.Instance?.UpdateProgressCoin();
        if (!staged)
        {
            GameSetting.isItemRecebin = true;
            LevelStats.FoodsThrownAway++;
        }
        AudioManage.Current?.PlayEffect("trash");
        GameManage.Current?.Station(binIndex)?.EffectMinusCoins();
    }

    /// <summary>A "-3" label rises from this station.</summary>
    public void EffectMinusCoins()
    {
        var label = Resources.Instantiate(GameTemplates.Bonus, GameObject);
        if (label == null) return;
        label.Transform.LocalPosition = Vector2.Zero;
        label.Transform.LocalScale = Vector2.One;
        label.GetComponent<BonusController>()?.SetText("-" + DiscardCost);
    }

    /// <summary>Shows a parked dish on this shelf slot.</summary>
    public void InitFoodBar(int ID)
    {
        if (imgFood == null) return;
        imgFood.GameObject.SetActive(true);
        var path = DishCatalog.Picture(GameSetting.IDRestaurant, ID);
        var placement = DishCatalog.OnShelf(GameSetting.IDRestaurant, ID);
        if (path == null || placement == null) return;
        imgFood.Sprite = Resources.LoadSprite(path);
        imgFood.SetNativeSize();
        SetPosItem(placement.Value.Position, placement.Value.Scale);
        ToppingBadges.Show(imgToppings, GameSetting.IDRestaurant, ID);
    }

    public void SetPosItem(Vector2 position, float scale)
    {
        if (imgFood == null) return;
        imgFood.Transform.LocalPosition = position;
        imgFood.Transform.LocalScale = new Vector2(scale);
    }

    public void OnPlayEffect() => Squash.Play(GameObject, Squash.Soft);

    /// <summary>The chef arrived and this station had nothing for him.</summary>
    public void ShowNotReady() => NotReady.Play(GameObject);
}
