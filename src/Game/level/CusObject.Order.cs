using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>The customer's order: read from the database when it sits, and served dish by dish.</summary>
public sealed partial class CusObject
{
    public const float HideServedIconDelay = 0.4f;

    public int IDFood1, IDFood2;
    /// <summary>Dishes still to be served.</summary>
    public List<int> ProductID = new();
    /// <summary>The ordered dishes in bubble order; a served entry becomes -1.</summary>
    public List<int> LstIDFoodTemp = new();
    /// <summary>Number of dishes ordered (1 or 2); 0 once eating starts.</summary>
    public int randomType;
    /// <summary>Sum of the prices of the dishes served.</summary>
    public int PriceFood;
    /// <summary>The tip, set once when the order is complete.</summary>
    public int CoinsTIP;

    // Bubble entries a serve has claimed but not yet hidden, so a second identical dish served
    // within the hiding delay matches the other icon.
    private readonly HashSet<int> _claimedIcons = new();

    public void CheckOrder()
    {
        LoadOrderInfo(ID_Cus);
        Log.Info($"Customer {ID_Cus} on chair {_typePos - TypePosChar.CHAIR1 + 1} orders IDFood {string.Join(", ", LstIDFoodTemp)}");
        if (ObjStatus == null) return;
        // The bubble shows what was ordered, so a record with only its second dish set still shows one icon.
        if (LstIDFoodTemp.Count >= 2) ObjStatus.ShowFood2(LstIDFoodTemp[0], LstIDFoodTemp[1]);
        else if (LstIDFoodTemp.Count == 1) ObjStatus.ShowFood1(LstIDFoodTemp[0]);
        else
        {
            Log.Warn($"Customer {ID_Cus} of level {GameSetting.Num_Levels} in restaurant {GameSetting.IDRestaurant} has no order");
            ObjStatus.ShowFood1(0);
        }
    }

    /// <summary>The order record of this customer in the current level; the last matching row wins.</summary>
    public void LoadOrderInfo(int idCus)
    {
        Connect.ReadCusOrder(GameSetting.IDRestaurant, GameSetting.Num_Levels, idCus, ref IDFood1, ref IDFood2);
        AddLstProductID(IDFood1, IDFood2);
    }

    public void AddLstProductID(int id1, int id2)
    {
        foreach (int id in new[] { id1, id2 })
        {
            if (id == 0) continue;
            randomType++;
            ProductID.Add(id);
            LstIDFoodTemp.Add(id);
        }
    }

    /// <summary>
    /// A dish has been served (the chef has already billed it and taken it off <see cref="ProductID"/>):
    /// its bubble icon squashes and hides a moment later.
    /// </summary>
    public void ServeProductDone(int id)
    {
        int icon = -1;
        if (randomType == 1) icon = 0;
        else if (randomType == 2)
        {
            icon = FirstUnclaimed(id);
            if (icon > 1) icon = -1;
        }
        if (icon < 0) return;
        _claimedIcons.Add(icon);
        ObjStatus?.PlayDishEffect(icon);
        GameObject.DelayedCall(HideServedIconDelay, () => HideServedIcon(icon));
    }

    private int FirstUnclaimed(int id)
    {
        for (int i = 0; i < LstIDFoodTemp.Count; i++)
            if (LstIDFoodTemp[i] == id && !_claimedIcons.Contains(i)) return i;
        return -1;
    }

    private void HideServedIcon(int icon)
    {
        if (randomType == 0) return;   // eating has started; the whole bubble is gone
        LstIDFoodTemp[icon] = -1;
        ObjStatus?.HideDish(icon);
    }

    /// <summary>
    /// The chef came with nothing this customer ordered: it says no ("mm-mm"), its bubble shakes, and the
    /// icons still waiting pulse: those of the carried dish's own line (it lacks a topping, or has one too
    /// many), else all of them.
    /// </summary>
    public void RefuseDish(int carriedLeft, int carriedRight)
    {
        if (ObjStatus == null || randomType == 0) return;
        var recipes = KitchenRecipes.For(GameSetting.IDRestaurant);
        var waiting = Enumerable.Range(0, LstIDFoodTemp.Count).Where(i => LstIDFoodTemp[i] > 0 && !_claimedIcons.Contains(i)).ToList();
        bool SameLine(int wanted, int carried) => carried > 0 && recipes?.LineOf(wanted) is { } line && line.Makes(carried);
        var close = waiting.Where(i => SameLine(LstIDFoodTemp[i], carriedLeft) || SameLine(LstIDFoodTemp[i], carriedRight)).ToList();
        ObjStatus.PlayRefuse(close.Count > 0 ? close : waiting);
        AudioManage.Current?.PlayEffect(RefusedSound);
    }

    public const string RefusedSound = "refused";

    /// <summary>A partial serve pleases the seated customer once; the next animation replaces it.</summary>
    public void CusHappy()
    {
        if (StateMove) AnimationPlay(SkeletonAnimation.Side, AnimName.HAPPY, false, 1f, false);
    }
}
