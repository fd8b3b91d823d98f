/*
 * Assembles the start menu under one root and wires its two controllers, MenuController and
 * DownloadData, to each other and to the widgets they drive. Build runs from back to front and
 * creates an object before whatever needs it: the menu before its Play button, the credits popup
 * before the button that opens it. The status line and progress bar start hidden and are handed to
 * the download. The update popup and consent panel come from StartScenePopups and get a reference
 * back to the download, and the loading screen goes on top.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Data;
using Sizzleton.Game.Maps;
using Sizzleton.Game.UI;
using Sizzleton.Game.UIEffects;

namespace Sizzleton.Game.Scenes;

/// <summary>Scene 0, where the game starts: its backdrop, title, play button and the credits popup.</summary>
public sealed class StartSceneBuilder : ISceneBuilder
{
    public int SceneIndex => 0;

    public void Build(GameObject root)
    {
        var bg = Ui.Picture(root, "Background", StartSceneLayout.Background, Vector2.Zero, null, Palette.Cream);
        bg.Transform.Stretch();
        // The picture is stretched to its parent, so it may distort; keeping its aspect could
        // leave bare edges on other screen shapes.
        bg.PreserveAspect = false;
        var title = Ui.Label(root, "Title", "Sizzleton Chef", StartSceneLayout.TitleFontSize, StartSceneLayout.TitlePosition,
            StartSceneLayout.TitleSize, Palette.Tomato, style: FontStyle.Bold);
        title.OutlineColor = Color.White;
        title.OutlineWidth = 8f;
        title.ShadowColor = Palette.Shadow;
        title.ShadowOffset = 8f;
        title.GameObject.AddComponent<MenuEffect>().isLogo = true;
        var subtitle = Ui.Label(root, "Subtitle", "Cook fast. Serve with a smile.", StartSceneLayout.SubtitleFontSize,
            StartSceneLayout.SubtitlePosition, new Vector2(1200, 70), Palette.DarkBrown);
        subtitle.OutlineColor = Palette.Paper;
        subtitle.OutlineWidth = 4f;
        var version = Ui.Label(root, "Version", DownloadData.VersionPrefix + Application.Version, 28f, StartSceneLayout.VersionPosition,
            new Vector2(300, 40), Palette.DarkBrown, TextAnchor.LowerLeft);
        // With this pivot VersionPosition is the label's bottom-left corner, not its centre: the
        // 300 by 40 box runs from (-900, -515) to (-600, -475).
        version.Transform.Pivot = new Vector2(0, 0);

        BuildChef(root);
        var credits = BuildCreditsPopup(root);
        // Added before the Play button, which binds to its PlayGame method.
        var menu = root.AddComponent<MenuController>();
        var play = Ui.Button(root, "Play", "Play", StartSceneLayout.PlayPosition, StartSceneLayout.PlaySize, Palette.Mint, menu.PlayGame, 64f);
        play.GameObject.AddComponent<UIButtonHandle>();
        Ui.Button(root, "Credits", "Credits", StartSceneLayout.CreditsPosition, StartSceneLayout.CreditsSize, Palette.Sky, () =>
        {
            // Without a current AudioManage the sound is skipped and the popup still opens.
            AudioManage.Current?.PlayEffect("popup_open");
            credits.GameObject.SetActive(true);
        }, 40f);
        // The popup was built before the two buttons and would be drawn under them; moving its
        // parent to the end lifts it over both.
        credits.GameObject.Parent!.SetAsLastSibling();
        var status = Ui.Label(root, "Status", DownloadData.CheckingText, StartSceneLayout.StatusFontSize, StartSceneLayout.StatusPosition,
            StartSceneLayout.StatusSize, Palette.DarkBrown);
        status.OutlineColor = Palette.Paper;
        status.OutlineWidth = 3f;
        // Hidden from the start, with the checking text already in it, so showing the object is
        // enough to display that message.
        status.GameObject.SetActive(false);
        var (progress, fill) = Ui.ProgressBar(root, "Progress", StartSceneLayout.ProgressPosition, StartSceneLayout.ProgressSize, StartSceneLayout.ProgressInset);
        progress.GameObject.SetActive(false);
        menu.Alert = AlertDialogBuilder.Build(root);

        var download = root.AddComponent<DownloadData>();
        download.txtVersion = version;
        download.txtStatus = status;
        download.ObjProgress = progress.GameObject;
        download.imgProgress = fill;
        download.Menu = menu;
        // The two controllers refer to each other, so both must exist before either link can be
        // set.
        menu.Download = download;
        download.ObjUpdate = StartScenePopups.BuildUpdatePopup(root);
        download.ObjUpdate.Download = download;
        download._termOf = StartScenePopups.BuildPolicyPanel(root);
        download._termOf._download = download;
        // Built last, so it covers every popup while it is up.
        menu.Loading = download.Loading = LoadingScreenBuilder.Build(root, StartSceneLayout.Background, isGameplay: false);
    }

    /// <summary>The chef, who walks in from the left edge beside the title when the menu starts.</summary>
    private static void BuildChef(GameObject root)
    {
        var chef = Ui.Node(root, "Chef", StartSceneLayout.ChefStart, StartSceneLayout.ChefSize);
        // Anchored to the parent's bottom-left corner, so ChefStart.X = -300 means 300 units left
        // of the screen's edge. At scale 1.7 the chef is 160 * 1.7 = 272 wide, 136 to each side,
        // so his box ends at -164 and he starts fully out of view.
        chef.Transform.Anchor = Vector2.Zero;
        // The pivot is at his feet, so the scale makes him grow upwards and his feet stay on the
        // line given by ChefStart.Y.
        chef.Transform.Pivot = new Vector2(0.5f, 0f);
        chef.Transform.LocalScale = new Vector2(StartSceneLayout.ChefScale, StartSceneLayout.ChefScale);
        // The skeleton sits on a child, apart from the outer node that carries the MenuEffect, so
        // moving the chef and animating his body do not touch the same transform.
        var body = Ui.Node(chef, "Body", Vector2.Zero, StartSceneLayout.ChefSize);
        body.Transform.Anchor = new Vector2(0.5f, 0f);
        var skeleton = body.AddComponent<SkeletonAnimation>();
        skeleton.Painter = new ChefPainter();
        skeleton.SetAnimation(0, AnimName.HAPPY, true);
        chef.AddComponent<MenuEffect>().isMainChar = true;
    }

    /// <summary>
    /// Builds the credits card and returns its popup, which the Credits button activates. The close
    /// button's handler captures the popup, so the component is added before the button.
    /// </summary>
    private static SlideShowPopup BuildCreditsPopup(GameObject root)
    {
        var (panelObj, backdrop) = PopupCard.Card(root, "CreditsLayer", "CreditsPopup", StartSceneLayout.PopupSize, Palette.Orange);
        Ui.Label(panelObj, "Title", "Credits", 72f, StartSceneLayout.PopupTitlePosition, new Vector2(800, 100), Palette.Tomato, style: FontStyle.Bold);
        var body = Ui.Label(panelObj, "Body",
            "<color=#6b3e26>Pictures:</color> Fluent Emoji Flat (MIT) with our own shapes\n" +
            "<color=#6b3e26>Font:</color> Fredoka (SIL Open Font License)\n" +
            "<color=#6b3e26>Music and sounds:</color> made in our own synthesiser\n\n" +
            "Thank you for playing!",
            38f, StartSceneLayout.PopupBodyPosition, StartSceneLayout.PopupBodySize, Palette.DarkBrown);
        // Lines wider than the 860 units of the body break instead of running out of the card, in
        // addition to the breaks written in the text.
        body.Wrap = true;
        var popup = panelObj.AddComponent<SlideShowPopup>();
        popup.ObjBlur = backdrop.GameObject;
        var close = Ui.Button(panelObj, "Close", "Close", StartSceneLayout.PopupClosePosition, StartSceneLayout.PopupCloseSize, Palette.Tomato, () =>
        {
            AudioManage.Current?.PlaySoundClick();
            popup.HidePopup();
        });
        // Lets the pad's back action stand for this button.
        PadHint.Mark(close.GameObject, PadAction.Back);
        return popup;
    }
}
