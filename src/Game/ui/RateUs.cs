using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.UI;

/// <summary>
/// The rating request after the fourth win of a run: Rate opens the game's store page and never asks
/// again; No thanks asks again four wins later. Both then go on to the level map.
/// </summary>
public sealed class RateUs : Component
{
    /// <summary>The win of a run after which the request is shown (counted by the win popup).</summary>
    public const int WinsBeforeAsking = 4;

    public Image? Blur;
    public Button? btnRate;
    public Button? btnNoThanks;
    public Popup? popup;

    /// <summary>Opens a scene after the popup has closed; the kitchen's router sets it.</summary>
    public Action<int>? OpenScene;

    /// <summary>Opens an address; the system opener unless replaced.</summary>
    public Func<string, bool> OpenUrl { get; set; } = UrlOpener.Open;

    private bool _answered;

    /// <summary>Whether the win being continued from should ask for a rating (there must be a store page to rate on).</summary>
    public static bool IsDue() =>
        GameSetting._showRate == WinsBeforeAsking && !PlayerPrefs.HasKey(Keys.RateUs) && BuildSettings.StorePageUrl != null;

    public void Show()
    {
        _answered = false;
        popup?.Show();
    }

    public void Rate()
    {
        if (_answered) return;
        _answered = true;
        AudioManage.Current?.PlaySoundClick();
        if (BuildSettings.StorePageUrl is { } url) OpenUrl(url);
        PlayerPrefs.SetString(Keys.RateUs, "Ok");
        PlayerPrefs.Save();
        Continue();
    }

    public void NoThanks()
    {
        if (_answered) return;
        _answered = true;
        AudioManage.Current?.PlaySoundClick();
        GameSetting._showRate = 0;
        Continue();
    }

    private void Continue()
    {
        popup?.Hide();
        OpenScene?.Invoke(GameConstan.IDSceneMapLevel);
    }

    protected override void Update()
    {
        // Esc answers "No thanks".
        if (popup is { IsOpen: true } && Popup.Top == popup && GameObject.Transform.LocalScale.X > 0.9f && Input.TakeBack()) NoThanks();
    }
}
