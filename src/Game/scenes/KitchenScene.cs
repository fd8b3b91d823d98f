using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>What the kitchen scene builders share: the level's driver, places, chef, HUD and banner.</summary>
public sealed class KitchenScene
{
    public required GameObject Root { get; init; }
    public required GameManage Manage { get; init; }
    public required GameObject Dining { get; init; }
    public required GameObject Customers { get; init; }
    /// <summary>The coins customers leave on the tables: in front of them and of the chef (who never hides them), under the HUD and popups.</summary>
    public required GameObject CoinPiles { get; init; }
    public required GameObject CounterLayer { get; init; }
    public required GameObject Ui { get; init; }
    public required Topbar Hud { get; init; }
    public required MainChar Chef { get; init; }
    public required UIGamplay Router { get; init; }
    public required GameObject TutorialLayer { get; init; }
    public required BoostInGame Boosts { get; init; }
    /// <summary>The one short-of-gems note of the kitchen's popups.</summary>
    public required FloatingHint GemsHint { get; init; }
    /// <summary>
    /// Null until AddPlaces has run; the tutorial reads it as a hand's table, so places must exist
    /// before the tutorial is built.
    /// </summary>
    public TableClick? Table1 { get; private set; }
    /// <summary>
    /// Indexed by station number, not by order of creation. AddPlaces writes the slots from 0 up to
    /// PlaceCount, so a station plan needs an index beyond those or one overwrites the other. Slots
    /// nobody fills stay null.
    /// </summary>
    public ItemClick?[] Stations { get; } = new ItemClick?[KitchenPlan.StationCount];

    public static KitchenScene Create(GameObject root, string background, string counter, Vector2 counterPosition)
    {
        KitchenParts.Background(root, background);
        var dining = KitchenParts.Layer(root, "Dining", "Background");
        var customers = KitchenParts.Layer(root, "Customers", "CharOutBar");
        var coinPiles = KitchenParts.Layer(root, "CoinPiles", "CharOutBar");
        coinPiles.GetComponent<SortingGroup>()!.OrderInLayer = CusObject.SeatedOrder;
        var chefLayer = Sizzleton.Game.Scenes.Ui.Fill(root, "ChefLayer");
        var counterLayer = KitchenParts.Layer(root, "Counter", "Counter");
        Sizzleton.Game.Scenes.Ui.Picture(counterLayer, "CounterTop", counter, counterPosition).PreserveAspect = false;
        var ui = KitchenParts.Layer(root, "UI", "UI");
        var hud = KitchenHud.Build(ui);
        var tutorial = KitchenTutorial.Layer(ui);
        var level = Sizzleton.Game.Scenes.Ui.Fill(root, "Level");
        var manage = level.AddComponent<GameManage>();
        var router = level.AddComponent<UIGamplay>();
        level.AddComponent<CustomerKeys>();
        manage.CustomerTemplates = CustomerTemplates.Paths.ToArray();
        manage.LstCustomer = customers;
        manage.Router = router;
        manage.Hud = hud;
        manage.YouWin = Banner(ui);
        router.canvas = root;
        KitchenPausePopup.Build(ui, hud, router);
        KitchenWinPopup.Build(ui, router);
        var boosts = KitchenBoostBar.Build(ui, hud);
        KitchenRescuePopup.Build(ui, router);
        KitchenGameOverPopup.Build(ui, router);
        var gemsHint = KitchenHeartPopups.BuildGemsHint(ui);
        KitchenHeartPopups.Build(ui, router, gemsHint);
        RateUsPopupBuilder.Build(ui, router);
        KitchenHeartPopups.ShareGemsHint(gemsHint, router, boosts.popupInfoBoost);
        router.Loading = LoadingScreenBuilder.Build(ui, background, isGameplay: true);
        var chef = KitchenChef.Build(chefLayer);
        manage.ObjCharacter = chef;
        return new KitchenScene
        {
            Root = root, Manage = manage, Dining = dining, Customers = customers, CoinPiles = coinPiles, CounterLayer = counterLayer,
            Ui = ui, Hud = hud, Chef = chef, Router = router, TutorialLayer = tutorial, Boosts = boosts, GemsHint = gemsHint,
        };
    }

    private static GameObject Banner(GameObject ui)
    {
        var root = Sizzleton.Game.Scenes.Ui.Fill(ui, "YouWin");
        var bg = Sizzleton.Game.Scenes.Ui.Picture(root, "Banner", "UI/Ribbon", new Vector2(0, 400), new Vector2(1100, 220));
        bg.PreserveAspect = false;
        // The text is typed from the left; its box is as wide as the whole text (at the player's text size), so the
        // finished line is centred, and the line keeps the size the whole text takes while it is typed.
        float width = TextMetrics.Measurer.Measure(LevelComplete.story, 0, LevelComplete.story.Length, 84f * TextMetrics.Scale, FontStyle.Bold) + 16f;
        var text = Sizzleton.Game.Scenes.Ui.Label(bg.GameObject, "Text", "", 84f, new Vector2(0, 18), new Vector2(MathF.Min(width, 980f), 120), Color.White, style: FontStyle.Bold);
        text.SizingText = LevelComplete.story;
        text.OutlineColor = Palette.DarkBrown;
        text.OutlineWidth = 6f;
        text.Alignment = TextAnchor.MiddleLeft;
        text.GameObject.SetActive(false);
        var banner = root.AddComponent<LevelComplete>();
        banner.imgBG = bg.GameObject;
        banner.txtComplete = text;
        root.SetActive(false);
        return root;
    }

    public ItemClick AddStation(GameObject parent, StationPlan plan)
    {
        var s = KitchenParts.Station(parent, plan);
        Stations[plan.Index] = s;
        return s;
    }

    /// <summary>A table's queue marker stands over its middle.</summary>
    public static readonly Vector2 TableMarkerOffset = new(0, 60);

    /// <summary>The four places with their tables and coin piles; places 0 and 1 belong to table 1.</summary>
    public void AddPlaces(int[] nodes, Vector2 seatOffset, Vector2[] tables, Vector2[] coinPiles, string tableSprite, string chairSprite)
    {
        for (int t = 0; t < 2; t++)
        {
            var table = Sizzleton.Game.Scenes.Ui.Picture(Dining, "Table" + (t + 1), tableSprite, tables[t]);
            table.RaycastTarget = true;
            var click = table.GameObject.AddComponent<TableClick>();
            KitchenParts.Marker(table.GameObject, TableMarkerOffset);
            click.TypePos = t == 0 ? TypePosChar.TABLE1 : TypePosChar.TABLE2;
            click.TargetIndex = (t == 0 ? WorkPoint.Table1 : WorkPoint.Table2) - 1;
            if (t == 0) Table1 = click;
        }
        for (int i = 0; i < KitchenPlan.PlaceCount; i++)
        {
            var seat = Map.NodePosition(nodes[i]);
            var chair = Sizzleton.Game.Scenes.Ui.Picture(Dining, "Chair" + i, chairSprite, seat + new Vector2(0, 60));
            if (i % 2 == 1) chair.Transform.LocalScale = new Vector2(-1, 1);
            var pile = Sizzleton.Game.Scenes.Ui.Picture(CoinPiles, "Coins" + i, "UI/CoinPile", coinPiles[i / 2] + new Vector2(i % 2 == 0 ? -50 : 50, 0));
            pile.RaycastTarget = true;
            pile.GameObject.AddComponent<ClickCoins>().target = Hud.ImgFinish?.GameObject;
            pile.GameObject.SetActive(false);
            var place = KitchenParts.Place(Customers, i, nodes[i], seatOffset, (TypePosChar)((int)TypePosChar.CHAIR1 + i), (i < 2 ? WorkPoint.Table1 : WorkPoint.Table2) - 1, pile.GameObject);
            Stations[i] = place;
        }
    }

    /// <summary>The kitchen's upgrade screen and the coin-shortfall converter, over the end-of-level popups.</summary>
    public void AddUpgrades(int restaurant) => UpgradePopups.BuildForKitchen(Ui, Router, restaurant, GemsHint);

    /// <summary>Hands the station list to the driver (the chef takes it from there when he is enabled).</summary>
    public void Finish()
    {
        // The driver and the chef are given the same array, and the null-forgiving mark only
        // silences the compiler: unfilled slots are still null for whoever reads them.
        Manage.LstItemClick = Stations!;
        Chef.LstItemClick = Stations!;
        Router.Loading!.GameObject.SetAsLastSibling();   // over everything the builders added
        Hud.GameObject.SetActive(true);
        // Activated after the list is assigned, since he reads it on being enabled.
        Chef.GameObject.SetActive(true);
    }
}
