using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Kitchen;

public sealed partial class MainChar
{
    private void DrawHand(ChefHand hand, int idFood)
    {
        if (_controlHand != null)
        {
            if (GameSetting.IDRestaurant == BbqPlan.Restaurant) _controlHand.InitFoodRes2((int)hand, idFood);
            else _controlHand.InitFoodRes1((int)hand, idFood);
        }
        SyncHeldDish(hand);
    }

    private void HideHand(ChefHand hand)
    {
        var obj = hand == ChefHand.Left ? _controlHand?.HandLeft : _controlHand?.HandRight;
        obj?.SetActive(false);
        Painter?.SetHeldDish(hand, null);
    }

    /// <summary>The figure draws the carried dish in its animated hand, from the hand picture's sprite and placement.</summary>
    private void SyncHeldDish(ChefHand hand)
    {
        var painter = Painter;
        if (painter == null || _controlHand == null) return;
        var (obj, img) = hand == ChefHand.Left ? (_controlHand.HandLeft, _controlHand.FoodLeft) : (_controlHand.HandRight, _controlHand.FoodRight);
        if (obj is { ActiveSelf: true } && img?.Sprite is { } sprite)
        {
            int dish = hand == ChefHand.Left ? IDFoodLeft : IDFoodRight;
            var toppings = DishCatalog.ToppingPictures(GameSetting.IDRestaurant, dish).Select(Resources.LoadSprite).OfType<Sprite>().ToList();
            painter.SetHeldDish(hand, new HeldDish(sprite, img.Transform.AnchoredPosition, img.Transform.LocalScale.X, toppings));
        }
        else painter.SetHeldDish(hand, null);
    }

    /// <summary>Puts a dish in the first free hand; with both full the indicator shows and nothing is taken.</summary>
    private bool TakeInFreeHand(int dish, bool indicator = true)
    {
        if (!isHandLeft)
        {
            IDFoodLeft = dish;
            isHandLeft = true;
            DrawHand(ChefHand.Left, dish);
            return true;
        }
        if (!isHandRight)
        {
            IDFoodRight = dish;
            isHandRight = true;
            DrawHand(ChefHand.Right, dish);
            return true;
        }
        if (indicator) ShowFullHand();
        return false;
    }

    private bool HandsFull => isHandLeft && isHandRight;

    /// <summary>The station the chef stands at had nothing for him.</summary>
    private void Refuse() => _itemClick?.ShowNotReady();

    private void ShowFullHand()
    {
        if (_ObjFullHand == null) return;
        _ObjFullHand.SetActive(true);
        _ObjFullHand.Scheduler.CancelAll();
        _ObjFullHand.DelayedCall(FullHandSeconds, () => _ObjFullHand.SetActive(false));
    }

    private void EmptyLeft()
    {
        IDFoodLeft = 0;
        isHandLeft = false;
        _TypeFoodLeft = TypeFoodHand.NONE;
        HideHand(ChefHand.Left);
    }

    private void EmptyRight()
    {
        IDFoodRight = 0;
        isHandRight = false;
        _TypeFoodRight = TypeFoodHand.NONE;
        HideHand(ChefHand.Right);
    }

    /// <summary>A topping turns dish a into b in whichever hand holds a.</summary>
    private void Topping(int from, int to, bool indicator = true)
    {
        if (isHandLeft && IDFoodLeft == from)
        {
            IDFoodLeft = to;
            DrawHand(ChefHand.Left, to);
        }
        else if (isHandRight && IDFoodRight == from)
        {
            IDFoodRight = to;
            DrawHand(ChefHand.Right, to);
        }
        else if (!indicator) return;
        else if (HandsFull) ShowFullHand();
        else Refuse();
    }

    /// <summary>
    /// Raw food onto a free pan: rank 1 uses the first pan only, higher ranks the second when the first is
    /// busy. False when no pan may take it.
    /// </summary>
    private static bool StartPan(ClockManage? first, ClockManage? second, int rank)
    {
        if (first == null) return false;
        var pan = first.IsFree ? first : rank >= 2 && second is { IsFree: true } ? second : null;
        pan?.GameObject.SetActive(true);
        return pan != null;
    }

    /// <summary>
    /// Cooked food from a pan into a free hand; the pan keeps its dish when the hands are full. Food still
    /// cooking is waited for at the pan (with a free hand to take it); an empty or burnt pan has nothing.
    /// </summary>
    private void TakeFromPan(ClockManage? pan, int dish, bool indicator = true)
    {
        if (pan is { IsCooking: true })
        {
            if (!HandsFull) WaitFor(pan);
            else if (indicator) ShowFullHand();
            return;
        }
        if (pan is not { isComplete: true })
        {
            if (indicator) Refuse();
            return;
        }
        if (TakeInFreeHand(dish, indicator)) pan.GetFood();
    }

    /// <summary>The Burger stoves: the first cooked one of the pair, so a second stove's food can be taken too.</summary>
    private void TakeFromEitherPan(ClockManage? first, ClockManage? second, int dish)
    {
        var ready = first is { isComplete: true } ? first : second is { isComplete: true } ? second : SoonestDone(first, second);
        TakeFromPan(ready, dish, indicator: false);
    }

    /// <summary>Of two cooking timers, the one whose food is done first.</summary>
    private static ClockManage? SoonestDone(ClockManage? a, ClockManage? b)
    {
        if (a is not { IsCooking: true }) return b is { IsCooking: true } ? b : null;
        if (b is not { IsCooking: true }) return a;
        return b.CookLeft < a.CookLeft ? b : a;
    }

    /// <summary>One portion from a machine or pot, which then starts a new cycle.</summary>
    private void TakePortion(ClockManage? clock, int dish, int slots, bool restartWhenFull = false, bool indicator = true)
    {
        if (clock == null) return;
        for (int i = 0; i < slots && i < clock.LstCoffee.Count; i++)
        {
            if (clock.LstCoffee[i] != 1) continue;
            if (HandsFull)
            {
                if (indicator) ShowFullHand();
                if (restartWhenFull && !clock.isFull) clock.GameObject.SetActive(true);
                return;
            }
            TakeInFreeHand(dish);
            clock.TakePortion(i);
            clock.GetFood();
            clock.GameObject.SetActive(true);
            return;
        }
        if (indicator) Refuse();
    }

    /// <summary>Parks a dish on a shelf slot or takes it back.</summary>
    public void OnSetBarwait(ItemClick _clickItem)
    {
        if (_clickItem.isFull)
        {
            int dish = _clickItem.idFood;
            if (!isHandLeft) { IDFoodLeft = dish; isHandLeft = true; DrawHand(ChefHand.Left, dish); }
            else if (!isHandRight) { IDFoodRight = dish; isHandRight = true; DrawHand(ChefHand.Right, dish); }
            else
            {
                ShowFullHand();
                return;
            }
            _clickItem.isFull = false;
            _clickItem.idFood = 0;
            _clickItem.imgFood?.GameObject.SetActive(false);
            return;
        }
        int parked;
        if (IDFoodRight > 0) { parked = IDFoodRight; EmptyRight(); }
        else if (IDFoodLeft > 0) { parked = IDFoodLeft; EmptyLeft(); }
        else
        {
            _clickItem.ShowNotReady();
            return;
        }
        _clickItem.idFood = parked;
        _clickItem.InitFoodBar(parked);
        _clickItem.isFull = true;
    }

    /// <summary>Drops the right-hand dish (else the left) in the bin for 3 coins.</summary>
    public void MoveTrash(ItemClick clickItem)
    {
        if (IDFoodRight > 0 || isHandRight) EmptyRight();
        else if (IDFoodLeft > 0 || isHandLeft) EmptyLeft();
        else
        {
            clickItem.ShowNotReady();
            return;
        }
        GameSetting.isItemRecebin = true;
        LevelStats.FoodsThrownAway++;
        AudioManage.Current?.PlayEffect("trash");
        GameSetting.Current_Coins -= ItemClick.DiscardCost;
        Topbar.Instance?.UpdateProgressCoin();
        clickItem.EffectMinusCoins();
    }

    /// <summary>
    /// Cooked food from a grill: rank 1 uses only the first timer, higher ranks the second as well. Done food
    /// comes first; else the chef waits for the food that is done soonest.
    /// </summary>
    private void TakeFromGrill(int station, int rank, int dish)
    {
        var clocks = Station(station)?.LstClock;
        if (clocks == null || clocks.Length == 0) return;
        var first = clocks[0];
        var second = rank > 1 && clocks.Length > 1 ? clocks[1] : null;
        var pan = first.isComplete ? first : second is { isComplete: true } ? second : SoonestDone(first, second) ?? first;
        TakeFromPan(pan, dish);
    }

    private void StartGrill(int station, int rank)
    {
        var clocks = Station(station)?.LstClock;
        if (clocks == null || clocks.Length == 0) return;
        if (!StartPan(clocks[0], clocks.Length > 1 ? clocks[1] : null, rank)) Refuse();
    }

    private ItemClick? Station(int index) => index >= 0 && index < LstItemClick.Length ? LstItemClick[index] : null;
}
