using Sizzleton.Engine;
using B = Sizzleton.Game.BbqPlan;
using BD = Sizzleton.Game.BbqDish;
using H = Sizzleton.Game.BurgerPlan;
using S = Sizzleton.Game.SeafoodPlan;
using SD = Sizzleton.Game.SeafoodDish;

namespace Sizzleton.Game;

public sealed partial class MainChar
{
    /// <summary>
    /// What every arrival shares: only chef jobs act; the tapped kind is the head of the queue; the work point
    /// arrived at becomes the chef's position; afterwards the idle pose and the next job. An action that
    /// finds its food still cooking makes the chef wait there: the same action runs again once it is done.
    /// </summary>
    private void Arrive(Action<int> act)
    {
        if (MoveTarget != Target.PAYMENT) return;
        if (ChefQueue.Head is { } job) typeMove = job.TypePos;
        int node = _walker?.CurrentNode ?? -1;
        int point = WorkPointAt(node);
        if (point > 0)
        {
            IndexPos = point;
            act(point);
            if (_waitingFor != null)
            {
                _resume = () => act(point);
                return;
            }
        }
        StateIdleAnimation();
        StateCharDone();
    }

    private static int WorkPointAt(int node)
    {
        var network = WalkNetwork.For(GameSetting.IDRestaurant);
        var points = network?.WorkPointNodes ?? BurgerWorkPoints;
        for (int i = 0; i < points.Count; i++) if (points[i] == node) return i + 1;
        return 0;
    }

    /// <summary>Marks a station as acted on: it becomes the current one.</summary>
    private ItemClick? Act(int index)
    {
        var s = Station(index);
        _itemClick = s;
        return s;
    }

    /// <summary>The dining room, the same in every kitchen: a table serves its two places, a place its customer.</summary>
    private void ServeDining(int point)
    {
        switch (point, typeMove)
        {
            case (WorkPoint.Table1, TypePosChar.TABLE1): ServeTable(Act(KitchenPlan.Place1), Station(KitchenPlan.Place2)); break;
            case (WorkPoint.Table1, TypePosChar.CHAIR1): ServePlace(Act(KitchenPlan.Place1)); break;
            case (WorkPoint.Table1, TypePosChar.CHAIR2): ServePlace(Act(KitchenPlan.Place2)); break;
            case (WorkPoint.Table2, TypePosChar.TABLE2): ServeTable(Act(KitchenPlan.Place3), Station(KitchenPlan.Place4)); break;
            case (WorkPoint.Table2, TypePosChar.CHAIR3): ServePlace(Act(KitchenPlan.Place3)); break;
            case (WorkPoint.Table2, TypePosChar.CHAIR4): ServePlace(Act(KitchenPlan.Place4)); break;
        }
    }

    private static ITutorialOverlay? Tutorial => GameManage.Current?.Tutorial is { IsOnScreen: true } t ? t : null;

    // A hook moves on only the step it follows, so it never replaces another lesson's step; and it follows
    // what the chef did, not his wait for it.
    private void TutorialStep(int from, int to)
    {
        if (_waitingFor == null) Tutorial?.Advance(from, to);
    }

    private static void TutorialDone(int from, string key, string value = "ok")
    {
        if (Tutorial is not { } tutorial || !tutorial.Shows(from)) return;
        PlayerPrefs.SetString(key, value);
        tutorial.HideOverlay();
    }

    private static int Level => GameSetting.Num_Levels;

    /// <summary>The steps whose hand points at table 1: serving there ends the lesson.</summary>
    private const int SeafoodServeStep = 5, BbqServeStep = 6;

    public void CheckTargetAction_Res1() => Arrive(point =>
    {
        switch (point, typeMove)
        {
            case (WorkPoint.Left, TypePosChar.POINT1):
                Act(S.RawLobster);
                if (!StartPan(Station(S.LobsterPan1)?._Clock, Station(S.LobsterPan2)?._Clock, GameSetting.PanLobster_Up)) Refuse();
                if (Level is 1 or 6 or 11) TutorialStep(Level == 1 ? 1 : 2, 3);
                break;
            case (WorkPoint.Left, TypePosChar.POINT2):
                TakeFromPan(Act(S.LobsterPan1)?._Clock, SD.Lobster);
                if (Level is 6 or 11) TutorialStep(3, 6); else if (Level == 1) TutorialStep(3, 4);
                break;
            case (WorkPoint.Left, TypePosChar.POINT3): TakeFromPan(Act(S.LobsterPan2)?._Clock, SD.Lobster); break;
            case (WorkPoint.Left, TypePosChar.POINT4):
                Act(S.Pineapple); Topping(SD.Lobster, SD.LobsterWithPineapple);
                if (Level == 11) TutorialStep(6, 7); else if (Level == 6) TutorialStep(6, 5);
                break;
            case (WorkPoint.Left, TypePosChar.POINT5):
                Act(S.Sauce); Topping(SD.LobsterWithPineapple, SD.LobsterWithSauce);
                if (Level == 11) TutorialStep(7, 5);
                break;
            case (WorkPoint.Left, TypePosChar.POINT11):
                TakePortion(Act(S.JuiceMachine)?._Clock, SD.Juice, GameSetting.MachineJuice_Up);
                if (Level == 4) TutorialStep(17, 15); else if (Level == 1) TutorialStep(4, 5);
                break;
            case (WorkPoint.Left, TypePosChar.POINT12): TakePortion(Act(S.SoupPot)?._Clock, SD.Soup, GameSetting.PotSoup_Up); break;
            case (WorkPoint.Left, TypePosChar.POINT13): Act(S.Cake1); TakeInFreeHand(SD.Cake1); break;
            case (WorkPoint.Left, TypePosChar.POINT14): Act(S.Cake2); TakeInFreeHand(SD.Cake2); break;
            case (WorkPoint.Right, TypePosChar.BARWAIT1): OnSetBarwait(Act(S.Shelf1)!); break;
            case (WorkPoint.Right, TypePosChar.BARWAIT2): OnSetBarwait(Act(S.Shelf2)!); break;
            case (WorkPoint.Right, TypePosChar.RECYCLE):
                MoveTrash(Act(S.Bin)!);
                if (Level == 4) TutorialDone(15, Keys.TutorialLv(4));
                break;
            case (WorkPoint.Right, TypePosChar.POINT6):
                Act(S.RawFish);
                if (!StartPan(Station(S.FishPan1)?._Clock, Station(S.FishPan2)?._Clock, GameSetting.PanFish_Up)) Refuse();
                TutorialStep(8, 9);
                break;
            case (WorkPoint.Right, TypePosChar.POINT7):
                TakeFromPan(Act(S.FishPan1)?._Clock, SD.Fish);
                if (Level is 9 or 15) TutorialStep(9, 10); else if (Level == 3) TutorialStep(9, 5);
                break;
            case (WorkPoint.Right, TypePosChar.POINT8): TakeFromPan(Act(S.FishPan2)?._Clock, SD.Fish); break;
            case (WorkPoint.Right, TypePosChar.POINT9):
                Act(S.Lemon); Topping(SD.Fish, SD.FishWithLemon);
                if (Level == 15) TutorialStep(10, 11); else if (Level == 9) TutorialStep(10, 5);
                break;
            case (WorkPoint.Right, TypePosChar.POINT10):
                Act(S.Ketchup); Topping(SD.FishWithLemon, SD.FishWithKetchup);
                if (Level == 15) TutorialStep(11, 5);
                break;
            case (WorkPoint.Table1, TypePosChar.TABLE1):
                bool handsBusy = IDFoodLeft > 0 || IDFoodRight > 0;
                ServeTable(Act(KitchenPlan.Place1), Station(KitchenPlan.Place2));
                if (handsBusy && Level is 1 or 3 or 6 or 9 or 11 or 15) TutorialDone(SeafoodServeStep, Keys.TutorialLv(Level));
                break;
            default: ServeDining(point); break;
        }
    });

    public void CheckTargetAction_Res2() => Arrive(point =>
    {
        switch (point, typeMove)
        {
            case (WorkPoint.Left, TypePosChar.BARWAIT1): OnSetBarwait(Act(B.Shelf1)!); break;
            case (WorkPoint.Left, TypePosChar.BARWAIT2): OnSetBarwait(Act(B.Shelf2)!); break;
            case (WorkPoint.Left, TypePosChar.RECYCLE): MoveTrash(Act(B.Bin)!); break;
            case (WorkPoint.Left, TypePosChar.POINT1):
                Act(B.RawSteak); Act(B.SteakGrill);
                StartGrill(B.SteakGrill, GameSetting.BBQBittetGill_Up);
                TutorialStep(1, 2);
                break;
            case (WorkPoint.Left, TypePosChar.POINT2):
            {
                Act(B.SteakGrill);
                TakeFromGrill(B.SteakGrill, GameSetting.BBQBittetGill_Up, BD.Steak);
                if (Level is 5 or 11) TutorialStep(3, 4); else if (Level == 1) TutorialStep(3, 6);
                break;
            }
            case (WorkPoint.Left, TypePosChar.POINT3):
                Act(B.Tomato); Topping(BD.Steak, BD.SteakWithTomato);
                if (Level == 11) TutorialStep(4, 5); else if (Level == 5) TutorialStep(4, 6);
                break;
            case (WorkPoint.Left, TypePosChar.POINT4):
                Act(B.Lettuce); Topping(BD.SteakWithTomato, BD.SteakWithLettuce);
                TutorialStep(5, 6);
                break;
            case (WorkPoint.Right, TypePosChar.POINT5):
                Act(B.RawSalmon); Act(B.SalmonGrill);
                StartGrill(B.SalmonGrill, GameSetting.BBQSalmonGill_Up);
                TutorialStep(7, 8);
                break;
            case (WorkPoint.Right, TypePosChar.POINT6):
            {
                Act(B.SalmonGrill);
                TakeFromGrill(B.SalmonGrill, GameSetting.BBQSalmonGill_Up, BD.Salmon);
                if (Level is 8 or 13) TutorialStep(9, 10); else if (Level == 3) TutorialStep(9, 6);
                break;
            }
            case (WorkPoint.Right, TypePosChar.POINT7):
                Act(B.Sauce); Topping(BD.Salmon, BD.SalmonWithSauce);
                if (Level == 13) TutorialStep(10, 11); else if (Level == 8) TutorialStep(10, 6);
                break;
            case (WorkPoint.Right, TypePosChar.POINT8):
                Act(B.Fries); Topping(BD.SalmonWithSauce, BD.SalmonWithFries);
                TutorialStep(11, 6);
                break;
            case (WorkPoint.Right, TypePosChar.POINT9):
            {
                // Every slot of the wine machine is looked at, whatever its rank.
                var wine = Act(B.WineMachine)?._Clock;
                TakePortion(wine, BD.Wine, wine?.LstCoffee.Count ?? 0, restartWhenFull: true);
                break;
            }
            case (WorkPoint.Right, TypePosChar.POINT10):
                TakePortion(Act(B.SoupPot)?._Clock, BD.Soup, GameSetting.BBQPotSoup_Up, restartWhenFull: true);
                TutorialDone(12, Keys.BBQTutorialLv(9), "Ok");
                break;
            case (WorkPoint.Right, TypePosChar.POINT11):
                Act(B.CakeStand); TakeInFreeHand(BD.Cake);
                TutorialDone(13, Keys.BBQTutorialLv(6), "Ok");
                break;
            case (WorkPoint.Table1, TypePosChar.TABLE1):
                ServeTable(Act(KitchenPlan.Place1), Station(KitchenPlan.Place2));
                if (Level is 1 or 3 or 5 or 8 or 11 or 13) TutorialDone(BbqServeStep, Keys.BBQTutorialLv(Level));
                break;
            default: ServeDining(point); break;
        }
    });

    /// <summary>The Burger kitchen: the Seafood rules on its own layout; full hands take nothing and show nothing.</summary>
    public void CheckTargetAction_Res3() => Arrive(point =>
    {
        switch (point, typeMove)
        {
            case (WorkPoint.Left, TypePosChar.BARWAIT1): OnSetBarwait(Act(H.Shelf1)!); break;
            case (WorkPoint.Left, TypePosChar.BARWAIT2): OnSetBarwait(Act(H.Shelf2)!); break;
            case (WorkPoint.Left, TypePosChar.RECYCLE): MoveTrash(Act(H.Bin)!); break;
            case (WorkPoint.Left, TypePosChar.POINT1): Act(H.RawMeat); StartPan(Station(H.BurgerStove1)?._Clock, Station(H.BurgerStove2)?._Clock, GameSetting.PanLobster_Up); break;
            case (WorkPoint.Left, TypePosChar.POINT2): TakeFromEitherPan(Act(H.BurgerStove1)?._Clock, Station(H.BurgerStove2)?._Clock, SD.Lobster); break;
            case (WorkPoint.Left, TypePosChar.POINT3): Act(H.BurgerBun); Topping(SD.Lobster, SD.LobsterWithPineapple, indicator: false); break;
            case (WorkPoint.Left, TypePosChar.POINT4): Act(H.Lettuce); Topping(SD.LobsterWithPineapple, SD.LobsterWithSauce, indicator: false); break;
            case (WorkPoint.Right, TypePosChar.POINT5): Act(H.RawSausage); StartPan(Station(H.HotdogStove1)?._Clock, Station(H.HotdogStove2)?._Clock, GameSetting.PanFish_Up); break;
            case (WorkPoint.Right, TypePosChar.POINT6): TakeFromEitherPan(Act(H.HotdogStove1)?._Clock, Station(H.HotdogStove2)?._Clock, SD.Fish); break;
            case (WorkPoint.Right, TypePosChar.POINT7): Act(H.HotdogBun); Topping(SD.Fish, SD.FishWithLemon, indicator: false); break;
            case (WorkPoint.Right, TypePosChar.POINT8): Act(H.Ketchup); Topping(SD.FishWithLemon, SD.FishWithKetchup, indicator: false); break;
            case (WorkPoint.Right, TypePosChar.POINT9): TakePortion(Act(H.CoffeeMachine)?._Clock, SD.Juice, GameSetting.Machine_Coffee_Up, indicator: false); break;
            case (WorkPoint.Right, TypePosChar.POINT10): TakePortion(Act(H.FriesMachine)?._Clock, SD.Soup, GameSetting.Machine_Fried_Up, indicator: false); break;
            case (WorkPoint.Right, TypePosChar.POINT11): Act(H.Cake); TakeInFreeHand(SD.Cake1, indicator: false); break;
            default: ServeDining(point); break;
        }
    });
}
