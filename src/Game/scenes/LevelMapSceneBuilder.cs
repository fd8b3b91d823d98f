using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>Scene 2, the level map of the current restaurant: the scrolling road of levels, the top bar and the level popup.</summary>
public sealed class LevelMapSceneBuilder : ISceneBuilder
{
    public int SceneIndex => GameConstan.IDSceneMapLevel;

    public void Build(GameObject root)
    {
        var loading = LoadingScreenBuilder.Build(root, LevelMapLayout.Background, isGameplay: false);
        var (scroll, grid) = BuildMap(root);
        var buttons = new List<DragLevel>();
        for (int level = 1; level <= GameConstan.MaxLevelRestaurant; level++) buttons.Add(BuildLevel(grid, level));
        var avatar = Ui.Picture(grid, "Avatar", "Map/Avatar", Vector2.Zero, LevelMapLayout.AvatarSize, Palette.Tomato).GameObject;
        avatar.Transform.Anchor = new Vector2(0, 0.5f);
        avatar.Transform.LocalPosition = LevelMapLayout.LevelPosition(1) + new Vector2(0, ManageLevel.AvatarRise);
        var hint = BuildHint(root, "Hint", LevelMapLayout.HintSize, 38f);
        var top = BuildTopBar(root, loading);
        var router = MapRouterBuilder.Build(root, LevelMapLayout.ShopButtonPosition);
        router._buyHeart = MapTopBar.BuildBuyHeart(root, hint);

        var manage = root.AddComponent<ManageLevel>();
        manage.LstDrag_Level = buttons;
        manage.grid = grid;
        manage.scroll = scroll;
        manage.avatar = avatar;
        manage._levelPopup = LevelMapPopup.Build(root);
        // The map's scene changes go through its loading screen, drawn over everything.
        manage._levelPopup.Loading = loading;
        UpgradePopups.BuildForMap(root, router, hint, LevelMapLayout.MapHintPosition, ManageLevel.Restaurant);   // over the level popup that opens it
        manage._tutorialMap = MapTutorial.BuildLevelMap(root, buttons[0].GameObject, manage._levelPopup, router.UpgradeRes1);
        manage._tutorialMap.mapScroll = scroll;
        SettingsPopupBuilder.Attach(root, top.GameObject, router);
        BoosterShopPopup.Build(root, router);   // over the level popup, whose empty boosters open it
        router._mysteryAds = RewardPopups.BuildMysteryAds(root);
        router._mysteryAds.Gone += () => ManageLevel.Current?.moveAvatar();
        // Over the level popup and every control of the map (only what it points at is lit), under the rewards.
        MapTutorial.PlaceUnder(manage._tutorialMap, router._mysteryAds.GameObject);
        router._rewardEffect = RewardPopups.BuildRewardEffect(root);   // the prize flies over the popup that gave it
        hint.GameObject.SetAsLastSibling();   // the hint floats over the popups it answers
        loading.GameObject.SetAsLastSibling();
    }

    private static (ScrollRect, GameObject) BuildMap(GameObject root)
    {
        var view = Ui.Fill(root, "Map");
        view.AddComponent<Image>().Color = Color.Clear; // catches the drags between the buttons
        var grid = new GameObject("Grid", view);
        grid.Transform.Anchor = new Vector2(0, 0.5f);
        grid.Transform.Pivot = new Vector2(0, 0.5f);
        grid.Transform.SizeDelta = new Vector2(LevelMapLayout.GridWidth, RectTransform.CanvasSize.Y);
        for (int i = 0; i < LevelMapLayout.Tiles; i++)
        {
            var tile = Ui.Picture(grid, "Background" + i, LevelMapLayout.Background,
                new Vector2(LevelMapLayout.TileWidth * (i + 0.5f), 0), new Vector2(LevelMapLayout.TileWidth, RectTransform.CanvasSize.Y), Palette.Cream);
            tile.Transform.Anchor = new Vector2(0, 0.5f);
            tile.PreserveAspect = false;
            tile.HardEdge = true;   // the tiles meet edge to edge: no soft edge, no seam
        }
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = grid;
        return (scroll, grid);
    }

    /// <summary>
    /// Every level starts out alike, with the closed picture and hidden stars; the DragLevel gets
    /// the references through which that look can be changed. The button image sits on the node
    /// itself, beside the Button, while stars and number are children.
    /// </summary>
    private static DragLevel BuildLevel(GameObject grid, int level)
    {
        var node = Ui.Node(grid, "Level" + level, LevelMapLayout.LevelPosition(level), LevelMapLayout.ButtonSize);
        node.Transform.Anchor = new Vector2(0, 0.5f);
        var stars = Ui.Picture(node, "Stars", DragLevel.StarPicture(0), LevelMapLayout.StarsPosition, LevelMapLayout.StarsSize);
        stars.GameObject.SetActive(false);
        var picture = node.AddComponent<Image>();
        picture.Sprite = Resources.LoadSprite(DragLevel.ClosedPicture);
        picture.PreserveAspect = true;
        var number = Ui.Label(node, "Number", level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            LevelMapLayout.LevelFontSize, new Vector2(0, 4), new Vector2(110, 80), Color.White, style: FontStyle.Bold);
        number.OutlineColor = Palette.DarkBrown;
        number.OutlineWidth = 5f;
        var drag = node.AddComponent<DragLevel>();
        drag.IDLevel = level;
        drag.btnDragLevel = node.AddComponent<Button>();
        drag.imgButton = picture;
        drag.imgStar = stars;
        drag.txtLevel = number;
        return drag;
    }

    private static TopbarMap BuildTopBar(GameObject root, ProcessLoading loading)
    {
        var bar = Ui.Fill(root, "TopBar");
        Ui.Picture(bar, "Bar", "UI/TopBar", new Vector2(0, LevelMapLayout.BarY), new Vector2(1920, 120)).PreserveAspect = false;
        var back = Ui.Picture(bar, "Back", "UI/BtnHome", LevelMapLayout.BackPosition, new Vector2(100, 100), Palette.Sky);
        back.RaycastTarget = true;
        // The loading screen is captured here so that leaving the map goes through it.
        back.GameObject.AddComponent<Button>().OnClick.AddListener(() => BackToWorldMap(loading));
        var title = Ui.Label(bar, "Title", RestaurantName(), 60f, LevelMapLayout.TitlePosition, LevelMapLayout.TitleSize,
            Color.White, TextAnchor.MiddleLeft, FontStyle.Bold);
        title.OutlineColor = Palette.DarkBrown;
        title.OutlineWidth = 5f;
        return MapTopBar.Build(bar);
    }

    /// <summary>
    /// Reads the static restaurant number once, while the title is built, so it must be set before
    /// the scene is. Any value other than 1 or 2 gives "Burger".
    /// </summary>
    private static string RestaurantName() => ManageLevel.Restaurant switch
    {
        1 => "Seafood",
        2 => "BBQ",
        _ => "Burger",
    };

    private static void BackToWorldMap(ProcessLoading loading)
    {
        AudioManage.Current?.PlaySoundClick();
        var scenes = Runtime.Current!.Scenes;
        // Falls back to scene 0 when no world map scene is registered.
        ProcessLoading.Go(loading, scenes.IsRegistered(GameConstan.IDSceneWordMap) ? GameConstan.IDSceneWordMap : 0);
    }

    /// <summary>A dark rounded note with white text that floats above everything under it and takes no taps.</summary>
    public static FloatingHint BuildHint(GameObject parent, string name, Vector2 size, float fontSize)
    {
        var note = Ui.Panel(parent, name, Vector2.Zero, size, Palette.DarkBrown with { A = 0.9f }, size.Y / 2);
        note.RaycastTarget = false;
        // With the pivot at the bottom middle, a position given to the hint is where its lower
        // edge stands, and the note extends upward from there.
        note.Transform.Pivot = new Vector2(0.5f, 0f);
        var text = Ui.Label(note.GameObject, "Text", "", fontSize, Vector2.Zero, size - new Vector2(30, 10), Color.White, style: FontStyle.Bold);
        var group = note.GameObject.AddComponent<CanvasGroup>();
        // Set on the group so that the label inside lets taps through as well as the panel.
        group.BlocksRaycasts = false;
        var hint = note.GameObject.AddComponent<FloatingHint>();
        hint.txtHint = text;
        hint.group = group;
        note.GameObject.SetActive(false);
        return hint;
    }
}
