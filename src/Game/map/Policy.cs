using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Platform;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The consent panel of the start scene, shown on a first start after a database update. Reading the
/// terms or the privacy policy already records consent; "Accept" records it and starts the game. A
/// document button shows only when its address is set.
/// </summary>
public sealed class Policy : Component
{
    public const string PrivacyLabel = "Privacy Policy";

    public DownloadData? _download;
    /// <summary>Opens and closes the panel with the standard popup animation.</summary>
    public Popup? popup;
    public Button? btnTermOf;
    public Button? btnPrivacy;
    public Button? btnAccept;
    /// <summary>The consent line, which names the documents whose buttons show.</summary>
    public Text? txtMessage;
    /// <summary>The privacy-policy document.</summary>
    public string? Url = BuildSettings.PrivacyUrl;
    /// <summary>The terms-of-use document.</summary>
    public string? TermsUrl = BuildSettings.TermsUrl;

    /// <summary>Opens a document; the system opener unless replaced.</summary>
    public Func<string, bool> OpenUrl { get; set; } = UrlOpener.Open;

    /// <summary>Distance between the two document buttons' centres.</summary>
    public float DocumentSpacing = 470f;

    protected override void Start()
    {
        bool terms = ShowWhenSet(btnTermOf, TermsUrl), privacy = ShowWhenSet(btnPrivacy, Url);
        ButtonRow.Arrange(DocumentSpacing, btnTermOf, btnPrivacy);
        if (txtMessage != null) txtMessage.Value = MenuController.ConsentText(terms, privacy);
    }

    public void Show()
    {
        if (popup != null) popup.Show();
        else GameObject.SetActive(true);
    }

    public void TermOfUse() => OpenDocument(TermsUrl);

    public void PrivacyPolicy() => OpenDocument(Url);

    public void OnAcceptClick()
    {
        Record();
        if (popup != null) popup.Hide();
        else GameObject.SetActive(false);
        _download?.StartGame();
    }

    private void OpenDocument(string? url)
    {
        Record();
        if (url != null && !OpenUrl(url)) Log.Warn($"Consent: {url} could not be opened");
    }

    private static void Record()
    {
        AudioManage.Current?.PlaySoundClick();
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        PlayerPrefs.Save();
    }

    private static bool ShowWhenSet(Button? button, string? url)
    {
        bool usable = UrlOpener.IsAllowed(url, out _);
        button?.GameObject.SetActive(usable);
        return usable;
    }
}
