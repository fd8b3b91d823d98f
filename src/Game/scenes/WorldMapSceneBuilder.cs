/*
 * Assembles the world map under the root object and wires its parts to two coordinators, MapManage
 * for the restaurants and the router for the popups. Build runs top to bottom, and its order
 * carries meaning twice: parts must exist before others receive them, and later siblings are drawn
 * over earlier ones. One floating hint is created early and shared by the heart purchase, the
 * unlock, conversion and upgrade popups and the map's own notices.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Maps;

namespace Sizzleton.Game.Scenes;

/// <summary>Scene 1, the world map: the island with its five restaurants, the top bar and the restaurant popups.</summary>
public sealed class WorldMapSceneBuilder : ISceneBuilder
{
    public int SceneIndex => GameConstan.IDSceneWordMap;

    public void Build(GameObject root)
    {
        var bg = Ui.Picture(root, "Background", WorldMapLayout.Background, Vector2.Zero, null, Palette.Sky);
        bg.Transform.Stretch();
        // Lets the stretched picture fill the whole area at any screen shape, at the cost of some
        // distortion.
        bg.PreserveAspect = false;

        // Created before the restaurants, because their tap handlers call it.
        var manage = root.AddComponent<MapManage>();
        var town = Ui.Fill(root, "Restaurants");
        // Set in the loop and needed by the tutorial below, so the Restaurants table must keep its
        // Seafood entry.
        GameObject? seafood = null;
        foreach (var (id, name, picture, at) in WorldMapLayout.Restaurants)
        {
            var building = BuildRestaurant(town, id, name, picture, at, manage);
            if (id == MapManage.Seafood) seafood = building;
            // Locks join the list in table order, so BBQ is index 0 and Burger index 1; reordering
            // the table would swap them. Donut and Sushi get no lock picture.
            if (id is MapManage.BBQ or MapManage.Burger)
                manage.LstLockRes.Add(Ui.Picture(building, "Lock", "Map/Lock", WorldMapLayout.LockPosition, WorldMapLayout.LockSize, Palette.DarkBrown));
        }
        var hint = LevelMapSceneBuilder.BuildHint(root, "Hint", WorldMapLayout.HintSize, 38f);
        var bar = BuildTopBar(root);
        var tutorial = MapTutorial.BuildWorld(root, seafood!);
        manage.TutMap1 = tutorial.GameObject;
        var router = MapRouterBuilder.Build(root, BoosterShopPopup.ButtonPosition);
        router._buyHeart = MapTopBar.BuildBuyHeart(root, hint);
        manage._resInfo = WorldMapPopups.BuildInfo(root);
        manage.UnlockRes = WorldMapPopups.BuildUnlock(root);
        var convert = WorldMapPopups.BuildConvert(root, manage.UnlockRes, hint);
        var congratulation = WorldMapPopups.BuildCongratulation(root);
        UpgradePopups.BuildForMap(root, router, hint, WorldMapLayout.HintPosition, MapManage.Seafood, MapManage.BBQ);   // the Burger restaurant has no info popup yet
        manage.UnlockRes._warningUnlock = hint;
        manage.UnlockRes.hintPosition = WorldMapLayout.HintPosition;
        (manage.Notice, manage.NoticePosition, manage.NoticeBesideLesson) = (hint, WorldMapLayout.HintPosition, WorldMapLayout.HintBesideLessonCard);
        SettingsPopupBuilder.Attach(root, bar, router);
        BoosterShopPopup.Build(root, router);
        manage._dailyBonus = RewardPopups.BuildDailyBonus(root);
        router._rewardEffect = RewardPopups.BuildRewardEffect(root);   // rewards fly over the popup that gave them
        // Over every control of the map (only Seafood is lit), under the welcome gift's flight.
        MapTutorial.PlaceUnder(tutorial, router._rewardEffect.GameObject);
        hint.GameObject.SetAsLastSibling();   // the hint floats over the popups it answers
        router._convertUnlockRes = convert;
        router._congrat = congratulation;
        // Built after the hint has been raised, so that the loading screen comes later among the
        // siblings and covers the hint too.
        manage.Loading = LoadingScreenBuilder.Build(root, WorldMapLayout.Background, isGameplay: false);
    }

    private static GameObject BuildRestaurant(GameObject town, int id, string name, string picture, Vector2 at, MapManage manage)
    {
        var building = Ui.Picture(town, name, picture, at, WorldMapLayout.BuildingSize, Palette.Orange);
        building.RaycastTarget = true;
        // The id is a parameter of this call, so each building's handler keeps its own number.
        building.GameObject.AddComponent<Button>().OnClick.AddListener(() => manage.StartGame(id));
        return building.GameObject;
    }

    /// <summary>
    /// Returns the bar's container so the settings popup can be attached to it.
    /// </summary>
    private static GameObject BuildTopBar(GameObject root)
    {
        var bar = Ui.Fill(root, "TopBar");
        // Centred at y 480 and 120 high, it spans y 420 to 540. The picture is stretched to that
        // strip instead of keeping its proportions.
        Ui.Picture(bar, "Bar", "UI/TopBar", new Vector2(0, WorldMapLayout.BarY), new Vector2(1920, 120)).PreserveAspect = false;
        // The box is 600 wide around x -620, so the left-aligned text starts at x -920.
        var title = Ui.Label(bar, "Title", "Sizzleton Town", 60f, WorldMapLayout.TitlePosition, WorldMapLayout.TitleSize,
            Color.White, TextAnchor.MiddleLeft, FontStyle.Bold);
        title.OutlineColor = Palette.DarkBrown;
        title.OutlineWidth = 5f;
        MapTopBar.Build(bar);
        return bar;
    }
}
