using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The start menu: it opens with the map music, asks a new player to accept the terms of use and starts
/// the game through the loading screen.
/// </summary>
public sealed class MenuController : Component
{
    public const string ConsentTitle = "Important";
    public const string ConsentMessage = "By choosing Accept, I agree with Terms of Use and Privacy policy";
    public const string NoDocumentMessage = "Welcome to Sizzleton Chef! Choose Accept to start cooking.";

    /// <summary>The consent line, naming only the documents the player can open from where it shows.</summary>
    public static string ConsentText(bool terms, bool privacy) => (terms, privacy) switch
    {
        (true, true) => ConsentMessage,
        (true, false) => "By choosing Accept, I agree with Terms of Use",
        (false, true) => "By choosing Accept, I agree with Privacy policy",
        _ => NoDocumentMessage,
    };
    public const string AcceptLabel = "Accept";
    public const string TermsLabel = "Terms of Use";

    /// <summary>How long the alert stays away after "Terms of Use", so the press reads as answered.</summary>
    public const float ReturnSeconds = 0.4f;

    public ProcessLoading? Loading;
    public AlertDialog? Alert;
    /// <summary>The start scene's data check; while it runs the consent waits and play goes through it.</summary>
    public DownloadData? Download;
    public bool isDisplayed;
    public bool isStart;

    /// <summary>Opens the terms document; the system opener unless replaced.</summary>
    public Func<string, bool> OpenUrl { get; set; } = UrlOpener.Open;

    protected override void Start()
    {
        AudioManage.Instance.PlayMusic(AudioManage.MusicMap, true);
        WelcomeGift.GiveOnFirstStart();
        if (Download == null) AskConsentIfNeeded();
    }

    /// <summary>Shows the consent alert to a player who has not accepted yet; true when it is shown.</summary>
    public bool AskConsentIfNeeded()
    {
        if (PlayerPrefs.HasKey(Keys.FirstInteraction)) return false;
        // The alert's one document button is the terms: the privacy policy cannot be read from it.
        string? terms = BuildSettings.TermsUrl;
        if (!isDisplayed) ShowTermsOfUsePopup(ConsentTitle, ConsentText(UrlOpener.IsAllowed(terms, out _), privacy: false), terms);
        return true;
    }

    public void PlayGame()
    {
        AudioManage.Current?.PlaySoundClick();
        if (Download != null)
        {
            Download.PlayWhenReady();
            return;
        }
        DownloadData.OpenGame(Loading);
    }

    /// <summary>
    /// The consent alert; it can only be left by accepting, so reading the terms brings it back. Without a
    /// usable terms address there is nothing to read, so only "Accept" is offered.
    /// </summary>
    public void ShowTermsOfUsePopup(string title, string content, string? url)
    {
        if (Alert == null) return;
        isDisplayed = true;
        if (!UrlOpener.IsAllowed(url, out _))
        {
            Alert.Show(title, content, AcceptLabel, null, Accept, null);
            return;
        }
        Alert.Show(title, content, AcceptLabel, TermsLabel, Accept, () =>
        {
            isDisplayed = false;
            if (!OpenUrl(url!)) Log.Warn($"Consent: {url} could not be opened");
            GameObject.DelayedCall(ReturnSeconds, () => ShowTermsOfUsePopup(title, content, url)).Unscaled();
        });
    }

    private void Accept()
    {
        isDisplayed = false;
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        PlayerPrefs.Save();
        PlayGame();
    }
}
