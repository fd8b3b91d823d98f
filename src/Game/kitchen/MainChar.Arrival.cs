using Sizzleton.Engine;

namespace Sizzleton.Game;

public sealed partial class MainChar
{
    /// <summary>
    /// What every arrival shares: only chef jobs act; the tapped kind is the head of the queue; the work point
    /// arrived at becomes the chef's position; afterwards the idle pose and the next job.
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
        }
        StateIdleAnimation();
        StateCharDone();
    }

    private static int WorkPointAt(int node)
    {
        var network = WalkNetwork.For(GameSetting.IDRestaurant);
        var points = network?.WorkPointNodes ?? (IReadOnlyList<int>)BurgerWorkPoints;
        for (int i = 0; i < points.Count; i++) if (points[i] == node) return i + 1;
        return 0;
    }

    /// <summary>Marks a station as acted on: it becomes the current one and its pending marker hides.</summary>
    private ItemClick? Act(int index)
    {
        var s = Station(index);
        _itemClick = s;
        s?.CheckClick?.SetActive(false);
        return s;
    }

    /// <summary>The dining room, the same in every kitchen: a table serves its two places, a place its customer.</summary>
    private void ServeDining(int point)
    {
        switch (point, typeMove)
        {
            case (3, TypePosChar.TABLE1): ServeTable(Act(0), Station(1)); break;
            case (3, TypePosChar.CHAIR1): ServePlace(Act(0)); break;
            case (3, TypePosChar.CHAIR2): ServePlace(Act(1)); break;
            case (4, TypePosChar.TABLE2): ServeTable(Act(2), Station(3)); break;
            case (4, TypePosChar.CHAIR3): ServePlace(Act(2)); break;
            case (4, TypePosChar.CHAIR4): ServePlace(Act(3)); break;
        }
    }

    private static ITutorialOverlay? Tutorial => GameManage.Current?.Tutorial is { IsOnScreen: true } t ? t : null;

    private static void TutorialStep(int step) => Tutorial?.ShowStep(step);

    private static void TutorialDone(string key, string value = "ok")
    {
        PlayerPrefs.SetString(key, value);
        Tutorial?.HideOverlay();
    }

    private static int Level => GameSetting.Num_Levels;

    public void CheckTargetAction_Res1() => Arrive(point =>
    {
        bool tut = Tutorial != null;
        switch (point, typeMove)
        {
            case (1, TypePosChar.POINT1):
                Act(6);
                StartPan(Station(7)?._Clock, Station(8)?._Clock, GameSetting.PanLobster_Up);
                if (tut && Level is 1 or 6 or 11) TutorialStep(3);
                break;
            case (1, TypePosChar.POINT2):
                TakeFromPan(Act(7)?._Clock, 2);
                if (tut) { if (Level is 6 or 11) TutorialStep(6); else if (Level == 1) TutorialStep(4); }
                break;
            case (1, TypePosChar.POINT3): TakeFromPan(Act(8)?._Clock, 2); break;
            case (1, TypePosChar.POINT4):
                Act(9); Topping(2, 3);
                if (tut) { if (Level == 11) TutorialStep(7); else if (Level == 6) TutorialStep(5); }
                break;
            case (1, TypePosChar.POINT5):
                Act(10); Topping(3, 4);
                if (tut && Level == 11) TutorialStep(5);
                break;
            case (1, TypePosChar.POINT11):
                TakePortion(Act(16)?._Clock, 1, GameSetting.MachineJuice_Up);
                if (tut) { if (Level == 4) TutorialStep(15); else if (Level == 1) TutorialStep(5); }
                break;
            case (1, TypePosChar.POINT12): TakePortion(Act(17)?._Clock, 8, GameSetting.PotSoup_Up); break;
            case (1, TypePosChar.POINT13): Act(18); TakeInFreeHand(9); break;
            case (1, TypePosChar.POINT14): Act(19); TakeInFreeHand(10); break;
            case (2, TypePosChar.BARWAIT1): OnSetBarwait(Act(21)!); break;
            case (2, TypePosChar.BARWAIT2): OnSetBarwait(Act(22)!); break;
            case (2, TypePosChar.RECYCLE):
                MoveTrash(Act(23)!);
                if (tut && Level == 4) TutorialDone(Keys.TutorialLv(4));
                break;
            case (2, TypePosChar.POINT6):
                Act(11);
                StartPan(Station(12)?._Clock, Station(13)?._Clock, GameSetting.PanFish_Up);
                if (tut) TutorialStep(9);
                break;
            case (2, TypePosChar.POINT7):
                TakeFromPan(Act(12)?._Clock, 5);
                if (tut) { if (Level is 9 or 15) TutorialStep(10); else if (Level == 3) TutorialStep(5); }
                break;
            case (2, TypePosChar.POINT8): TakeFromPan(Act(13)?._Clock, 5); break;
            case (2, TypePosChar.POINT9):
                Act(14); Topping(5, 6);
                if (tut) { if (Level == 15) TutorialStep(11); else if (Level == 9) TutorialStep(5); }
                break;
            case (2, TypePosChar.POINT10):
                Act(15); Topping(6, 7);
                if (tut && Level == 15) TutorialStep(5);
                break;
            case (3, TypePosChar.TABLE1):
                bool handsBusy = IDFoodLeft > 0 || IDFoodRight > 0;
                ServeTable(Act(0), Station(1));
                if (tut && handsBusy)
                {
                    if (Level is 1 or 3 or 6 or 9 or 11 or 15) PlayerPrefs.SetString(Keys.TutorialLv(Level), "ok");
                    Tutorial?.HideOverlay();
                }
                break;
            default: ServeDining(point); break;
        }
    });

    public void CheckTargetAction_Res2() => Arrive(point =>
    {
        bool tut = Tutorial != null;
        switch (point, typeMove)
        {
            case (1, TypePosChar.BARWAIT1): OnSetBarwait(Act(15)!); break;
            case (1, TypePosChar.BARWAIT2): OnSetBarwait(Act(16)!); break;
            case (1, TypePosChar.RECYCLE): MoveTrash(Act(17)!); break;
            case (1, TypePosChar.POINT1):
                Act(4); Act(5);
                StartGrill(5, GameSetting.BBQBittetGill_Up);
                if (tut) TutorialStep(2);
                break;
            case (1, TypePosChar.POINT2):
            {
                Act(5);
                int t = ReadyGrillTimer(5, GameSetting.BBQBittetGill_Up);
                if (t >= 0) BBQGetMeat(t);
                if (tut) { if (Level is 5 or 11) TutorialStep(4); else if (Level == 1) TutorialStep(6); }
                break;
            }
            case (1, TypePosChar.POINT3):
                Act(6); Topping(2, 3);
                if (tut) { if (Level == 11) TutorialStep(5); else if (Level == 5) TutorialStep(6); }
                break;
            case (1, TypePosChar.POINT4):
                Act(7); Topping(3, 4);
                if (tut) TutorialStep(6);
                break;
            case (2, TypePosChar.POINT5):
                Act(8); Act(9);
                StartGrill(9, GameSetting.BBQSalmonGill_Up);
                if (tut) TutorialStep(8);
                break;
            case (2, TypePosChar.POINT6):
            {
                Act(9);
                int t = ReadyGrillTimer(9, GameSetting.BBQSalmonGill_Up);
                if (t >= 0) BBQGetSalmon(t);
                if (tut) { if (Level is 8 or 13) TutorialStep(10); else if (Level == 3) TutorialStep(6); }
                break;
            }
            case (2, TypePosChar.POINT7):
                Act(10); Topping(5, 6);
                if (tut) { if (Level == 13) TutorialStep(11); else if (Level == 8) TutorialStep(6); }
                break;
            case (2, TypePosChar.POINT8):
                Act(11); Topping(6, 7);
                if (tut) TutorialStep(6);
                break;
            case (2, TypePosChar.POINT9):
            {
                // Every slot of the wine machine is looked at, whatever its rank.
                var wine = Act(12)?._Clock;
                TakePortion(wine, 1, wine?.LstCoffee.Count ?? 0, restartWhenFull: true);
                break;
            }
            case (2, TypePosChar.POINT10):
                TakePortion(Act(13)?._Clock, 8, GameSetting.BBQPotSoup_Up, restartWhenFull: true);
                if (tut) TutorialDone(Keys.BBQTutorialLv(9), "Ok");
                break;
            case (2, TypePosChar.POINT11):
                Act(14); TakeInFreeHand(9);
                if (tut) TutorialDone(Keys.BBQTutorialLv(6), "Ok");
                break;
            case (3, TypePosChar.TABLE1):
                ServeTable(Act(0), Station(1));
                if (tut)
                {
                    if (Level is 1 or 3 or 5 or 8 or 11 or 13) PlayerPrefs.SetString(Keys.BBQTutorialLv(Level), "ok");
                    Tutorial?.HideOverlay();
                }
                break;
            default: ServeDining(point); break;
        }
    });

    /// <summary>The Burger kitchen: the Seafood rules on its own layout; full hands take nothing and show nothing.</summary>
    public void CheckTargetAction_Res3() => Arrive(point =>
    {
        switch (point, typeMove)
        {
            case (1, TypePosChar.BARWAIT1): OnSetBarwait(Act(21)!); break;
            case (1, TypePosChar.BARWAIT2): OnSetBarwait(Act(22)!); break;
            case (1, TypePosChar.RECYCLE): MoveTrash(Act(23)!); break;
            case (1, TypePosChar.POINT1): Act(6); StartPan(Station(7)?._Clock, Station(8)?._Clock, GameSetting.PanLobster_Up); break;
            case (1, TypePosChar.POINT2): TakeFromEitherPan(Act(7)?._Clock, Station(8)?._Clock, 2); break;
            case (1, TypePosChar.POINT3): Act(9); Topping(2, 3, indicator: false); break;
            case (1, TypePosChar.POINT4): Act(10); Topping(3, 4, indicator: false); break;
            case (2, TypePosChar.POINT5): Act(11); StartPan(Station(12)?._Clock, Station(13)?._Clock, GameSetting.PanFish_Up); break;
            case (2, TypePosChar.POINT6): TakeFromEitherPan(Act(12)?._Clock, Station(13)?._Clock, 5); break;
            case (2, TypePosChar.POINT7): Act(14); Topping(5, 6, indicator: false); break;
            case (2, TypePosChar.POINT8): Act(15); Topping(6, 7, indicator: false); break;
            case (2, TypePosChar.POINT9): TakePortion(Act(16)?._Clock, 1, GameSetting.Machine_Coffee_Up, indicator: false); break;
            case (2, TypePosChar.POINT10): TakePortion(Act(17)?._Clock, 8, GameSetting.Machine_Fried_Up, indicator: false); break;
            case (2, TypePosChar.POINT11): Act(18); TakeInFreeHand(9, indicator: false); break;
            default: ServeDining(point); break;
        }
    });
}
