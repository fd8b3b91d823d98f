using System.Globalization;
using Sizzleton.Engine;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// What the campaign player sees and touches on the maps and the result popups: the objects it taps by
/// path, the labels it reads, and waiting for a popup or a scene as a player waits for the screen to settle.
/// </summary>
public sealed class CampaignScreens
{
    public const string World = "Scene1/";
    public const string Alert = "Scene0/AlertLayer/Alert";
    public const string Daily = World + "DailyLayer/DailyBonus";
    public const string Congrat = World + "CongratLayer/Congratulation";
    public const string Info = World + "InfoLayer/ResInfo";
    public const string Unlock = World + "UnlockLayer/UnlockRestaurant";
    public const string Map = "Scene2/";
    public const string LevelPopup = Map + "LevelLayer/LevelScreen";
    public const string BuyHeart = Map + "BuyHeartLayer/BuyHeart";
    public const string Mystery = Map + "MysteryLayer/MysteryAds";
    public const string Shop = Map + "BoosterShopLayer/BoosterShop";
    public const string Hearts = Map + "TopBar/Hearts";

    /// <summary>Time a popup is given to pop in or out.</summary>
    public const float Settle = 1f;
    /// <summary>The longest a scene change through the loading screen may take.</summary>
    public const float SceneChange = 6f;

    public CampaignScreens(GameHost host) => Host = host;

    public GameHost Host { get; }

    public int Scene => Host.Runtime.Scenes.ActiveSceneIndex;

    public static string Kitchen(int restaurant) => "Scene" + LevelLoader.SceneOf(restaurant) + "/UI/";
    public static string Win(int restaurant) => Kitchen(restaurant) + "WinLayer/GameWin";
    public static string Lose(int restaurant) => Kitchen(restaurant) + "LoseLayer/GameOver";
    public static string UpgradeScreen(int restaurant) => Map + $"UIUpgradeRes{restaurant}Layer/UIUpgradeRes{restaurant}";
    public static string Restaurant(int restaurant) => World + "Restaurants/" + (restaurant == MapManage.Seafood ? "Seafood" : "BBQ");

    public bool Shown(string path) => Host.Find(path) is { ActiveInHierarchy: true };

    /// <summary>A popup that is open and has popped in far enough to take a tap.</summary>
    public bool Open(string path) =>
        Host.Find(path) is { ActiveInHierarchy: true } o && o.GetComponent<Popup>() is { IsOpen: true } && o.Transform.LocalScale.X >= 0.99f;

    public string Label(string path) => Host.Find(path)?.GetComponent<Text>()?.Value ?? "";

    public int Number(string path) =>
        int.TryParse(Label(path), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : 0;

    /// <summary>Taps (once a button has become tappable, as a player waits for it) and lets the screen answer.</summary>
    public bool Tap(string path, float settle = Settle)
    {
        var button = Host.Find(path)?.GetComponent<Button>();
        if (button != null) WaitFor(() => button.Interactable, Settle);
        bool hit = Host.Find(path) != null && Host.Tap(path);
        Host.StepSeconds(settle);
        return hit;
    }

    /// <summary>Steps frames until the condition holds or the seconds run out; reports whether it holds.</summary>
    public bool WaitFor(Func<bool> condition, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (int i = 0; i < frames && !condition(); i++) Host.Step();
        return condition();
    }

    /// <summary>Waits for the scene to become the active one and for its first frames to run.</summary>
    public bool WaitScene(int scene)
    {
        bool there = WaitFor(() => Scene == scene && !Shown("Scene" + scene + "/Loading"), SceneChange);
        Host.StepSeconds(0.5f);
        return there;
    }

    /// <summary>Seconds until the next heart, as the map's top bar counts them ("29:59"), or 0 when none is counting.</summary>
    public int SecondsToNextHeart()
    {
        var parts = Label(Hearts + "/Time").Split(':');
        return parts.Length == 2 && int.TryParse(parts[0], out int m) && int.TryParse(parts[1], out int s) ? m * 60 + s : 0;
    }

    public int HeartsShown => Number(Hearts + "/Icon/Value");
}
