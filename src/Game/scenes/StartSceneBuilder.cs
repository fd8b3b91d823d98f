using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>Scene 0, where the game starts: its backdrop, title, play button and the credits popup.</summary>
public sealed class StartSceneBuilder : ISceneBuilder
{
    public int SceneIndex => 0;

    public void Build(GameObject root)
    {
        var bg = Ui.Picture(root, "Background", StartSceneLayout.Background, Vector2.Zero, null, Palette.Cream);
        bg.Transform.Stretch();
        bg.PreserveAspect = false;
        var title = Ui.Label(root, "Title", "Sizzleton Chef", StartSceneLayout.TitleFontSize, StartSceneLayout.TitlePosition,
            StartSceneLayout.TitleSize, Palette.Tomato, style: FontStyle.Bold);
        title.OutlineColor = Color.White;
        title.OutlineWidth = 8f;
        title.ShadowColor = Palette.Shadow;
        title.ShadowOffset = 8f;
        var subtitle = Ui.Label(root, "Subtitle", "Cook fast. Serve with a smile.", StartSceneLayout.SubtitleFontSize,
            StartSceneLayout.SubtitlePosition, new Vector2(1200, 70), Palette.DarkBrown);
        subtitle.OutlineColor = Palette.Paper;
        subtitle.OutlineWidth = 4f;
        var version = Ui.Label(root, "Version", DownloadData.VersionPrefix + Application.Version, 28f, StartSceneLayout.VersionPosition,
            new Vector2(300, 40), Palette.DarkBrown, TextAnchor.LowerLeft);
        version.Transform.Pivot = new Vector2(0, 0);

        var credits = BuildCreditsPopup(root);
        var menu = root.AddComponent<MenuController>();
        var play = Ui.Button(root, "Play", "Play", StartSceneLayout.PlayPosition, StartSceneLayout.PlaySize, Palette.Mint, menu.PlayGame, 64f);
        play.GameObject.ScaleTo(1.05f, 0.8f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).Unscaled();
        Ui.Button(root, "Credits", "Credits", StartSceneLayout.CreditsPosition, StartSceneLayout.CreditsSize, Palette.Sky, credits.Show, 40f);
        credits.GameObject.Parent!.SetAsLastSibling();
        var status = Ui.Label(root, "Status", DownloadData.CheckingText, StartSceneLayout.StatusFontSize, StartSceneLayout.StatusPosition,
            StartSceneLayout.StatusSize, Palette.DarkBrown);
        status.OutlineColor = Palette.Paper;
        status.OutlineWidth = 3f;
        status.GameObject.SetActive(false);
        menu.Alert = AlertDialogBuilder.Build(root);

        var download = root.AddComponent<DownloadData>();
        download.txtVersion = version;
        download.txtStatus = status;
        download.Menu = menu;
        menu.Download = download;
        download.ObjUpdate = StartScenePopups.BuildUpdatePopup(root);
        download.ObjUpdate.Download = download;
        download._termOf = StartScenePopups.BuildPolicyPanel(root);
        download._termOf._download = download;
        // Built last, so it covers every popup while it is up.
        menu.Loading = download.Loading = LoadingScreenBuilder.Build(root, StartSceneLayout.Background, isGameplay: false);
    }

    private static Popup BuildCreditsPopup(GameObject root)
    {
        var popup = PopupCard.Build(root, "CreditsLayer", "CreditsPopup", StartSceneLayout.PopupSize, Palette.Orange);
        var panelObj = popup.GameObject;
        Ui.Label(panelObj, "Title", "Credits", 72f, StartSceneLayout.PopupTitlePosition, new Vector2(800, 100), Palette.Tomato, style: FontStyle.Bold);
        var body = Ui.Label(panelObj, "Body",
            "<color=#6b3e26>Pictures:</color> Fluent Emoji Flat (MIT) with our own shapes\n" +
            "<color=#6b3e26>Font:</color> Fredoka (SIL Open Font License)\n" +
            "<color=#6b3e26>Music and sounds:</color> made in our own synthesiser\n\n" +
            "Thank you for playing!",
            38f, StartSceneLayout.PopupBodyPosition, StartSceneLayout.PopupBodySize, Palette.DarkBrown);
        body.Wrap = true;
        Ui.Button(panelObj, "Close", "Close", StartSceneLayout.PopupClosePosition, StartSceneLayout.PopupCloseSize, Palette.Tomato, popup.Hide);
        return popup;
    }
}
