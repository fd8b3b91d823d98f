using System.Globalization;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.UI;

/// <summary>
/// The maps' settings popup: the sound and music switches, the desktop's music and sound volumes and
/// fullscreen, the play options (reduced motion, colour-free patience, relaxed pace), and the ways to reach the makers (support mail, their social page). A link button shows
/// only when the build has its address.
/// </summary>
public sealed class SettingController : Component
{
    public Image? Blur;
    public Button? btnSound;
    public Button? btnMusic;
    /// <summary>The social-page button.</summary>
    public Button? btnLogin;
    public Button? btnSupport;
    public Button? btnClose;
    public Image? iconSound;
    public Image? iconMusic;

    public Slider? sliderMusic;
    public Slider? sliderSound;
    public Text? txtMusicVolume;
    public Text? txtSoundVolume;
    public Button? btnFullscreen;
    public Image? iconFullscreen;
    public Button? btnReducedMotion;
    public Image? iconReducedMotion;
    public Button? btnColourFreePatience;
    public Image? iconColourFreePatience;
    public Button? btnRelaxedPace;
    public Image? iconRelaxedPace;
    public Popup? popup;

    /// <summary>A short note under the links while the system opens one; it hides itself.</summary>
    public Text? txtOpening;

    public const string OpeningMail = "Opening your mail program…";
    public const string OpeningPage = "Opening the page in your browser…";
    public const string OpenFailed = "This computer could not open it.";

    /// <summary>Where the link buttons stand when both show; one alone takes the middle.</summary>
    public float[] LinkX = { -200f, 200f };

    /// <summary>With no link shown the panel is this much shorter at its top and at its bottom, its rows kept together.</summary>
    public float NoLinksTrim;

    /// <summary>Opens an address; the system opener unless replaced.</summary>
    public Func<string, bool> OpenUrl { get; set; } = UrlOpener.Open;

    private bool _shownFullscreen;
    private bool _trimmed;

    public static string Percent(float level) => ((int)MathF.Round(level * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    protected override void OnEnable()
    {
        SoundSwitches.ShowIcons(iconSound, iconMusic);
        var options = DesktopOptions.Current;
        sliderMusic?.SetValueWithoutNotify(options.MusicVolume);
        sliderSound?.SetValueWithoutNotify(options.SoundVolume);
        ShowVolumes();
        ShowFullscreen();
        ShowPlayOptions();
        PlaceLinks();
    }

    protected override void Start()
    {
        btnSound?.OnClick.AddListener(() => Click(SettingSound));
        btnMusic?.OnClick.AddListener(() => Click(SettingMusic));
        btnSupport?.OnClick.AddListener(() => Click(Support));
        btnLogin?.OnClick.AddListener(() => Click(SocialPage));
        btnClose?.OnClick.AddListener(() => Click(Hide));
        btnFullscreen?.OnClick.AddListener(() => Click(SettingFullscreen));
        btnReducedMotion?.OnClick.AddListener(() => Click(SettingReducedMotion));
        btnColourFreePatience?.OnClick.AddListener(() => Click(SettingColourFreePatience));
        btnRelaxedPace?.OnClick.AddListener(() => Click(SettingRelaxedPace));
        if (sliderMusic != null) sliderMusic.OnValueChanged += SetMusicVolume;
        if (sliderSound != null) sliderSound.OnValueChanged += SetSoundVolume;
    }

    private static void Click(Action action)
    {
        AudioManage.Current?.PlaySoundClick();
        action();
    }

    public void Show() => popup?.Show();

    public void Hide()
    {
        DesktopOptions.Current.Save();
        PlayerPrefs.Save();
        popup?.Hide();
    }

    public void SettingSound()
    {
        SoundSwitches.Toggle(Keys.SoundVol, AudioMixer.SoundParameter);
        SoundSwitches.ShowIcons(iconSound, iconMusic);
    }

    public void SettingMusic()
    {
        SoundSwitches.Toggle(Keys.MusicVol, AudioMixer.MusicParameter);
        SoundSwitches.ShowIcons(iconSound, iconMusic);
    }

    public void Support()
    {
        var address = BuildSettings.SupportMail;
        var link = address == null ? null : SupportMail.Link(address);
        if (link == null)
        {
            Log.Warn($"Settings: the support address '{address}' in {BuildSettings.FileName} is not a plain mail address");
            return;
        }
        Note(OpenUrl(link) ? OpeningMail : OpenFailed);
    }

    /// <summary>The makers' social page; without internet the no-internet notice instead.</summary>
    public void SocialPage()
    {
        if (BuildSettings.SocialPageUrl is not { } url) return;
        if (!AdsController.HasInternet())
        {
            UIMapHandle.Instance?.OnInitNoInternet();
            return;
        }
        Note(OpenUrl(url) ? OpeningPage : OpenFailed);
    }

    private void Note(string text)
    {
        if (txtOpening == null) return;
        txtOpening.Value = text;
        txtOpening.GameObject.SetActive(false);   // shown afresh, so its time starts again
        txtOpening.GameObject.SetActive(true);
    }

    public void SettingFullscreen()
    {
        var options = DesktopOptions.Current;
        options.Fullscreen = !options.Fullscreen;
        ShowFullscreen();
    }

    public void SettingReducedMotion() => Flip(o => o.ReducedMotion = !o.ReducedMotion);
    public void SettingColourFreePatience() => Flip(o => o.ColourFreePatience = !o.ColourFreePatience);
    public void SettingRelaxedPace() => Flip(o => o.RelaxedPace = !o.RelaxedPace);

    private void Flip(Action<IPlayOptions> change)
    {
        change(DesktopOptions.Current);
        ShowPlayOptions();
    }

    private void ShowPlayOptions()
    {
        var options = DesktopOptions.Current;
        iconReducedMotion?.GameObject.SetActive(options.ReducedMotion);
        iconColourFreePatience?.GameObject.SetActive(options.ColourFreePatience);
        iconRelaxedPace?.GameObject.SetActive(options.RelaxedPace);
    }

    public void SetMusicVolume(float level)
    {
        DesktopOptions.Current.MusicVolume = level;
        GameObject.Runtime.Audio.SetVolume(AudioGroup.Music, level);
        ShowVolumes();
    }

    public void SetSoundVolume(float level)
    {
        DesktopOptions.Current.SoundVolume = level;
        GameObject.Runtime.Audio.SetVolume(AudioGroup.Sound, level);
        ShowVolumes();
    }

    private void ShowVolumes()
    {
        var options = DesktopOptions.Current;
        if (txtMusicVolume != null) txtMusicVolume.Value = Percent(options.MusicVolume);
        if (txtSoundVolume != null) txtSoundVolume.Value = Percent(options.SoundVolume);
    }

    private void ShowFullscreen()
    {
        _shownFullscreen = DesktopOptions.Current.Fullscreen;
        if (iconFullscreen != null) iconFullscreen.GameObject.SetActive(_shownFullscreen);
    }

    private void PlaceLinks()
    {
        var shown = new List<Button>();
        if (btnSupport != null && Show(btnSupport, BuildSettings.SupportMail != null)) shown.Add(btnSupport);
        if (btnLogin != null && Show(btnLogin, BuildSettings.SocialPageUrl != null)) shown.Add(btnLogin);
        for (int i = 0; i < shown.Count; i++)
        {
            var t = shown[i].Transform;
            t.AnchoredPosition = t.AnchoredPosition with { X = shown.Count == 1 ? 0f : LinkX[i] };
        }
        Trim(shown.Count == 0);
    }

    // Without its links the popup would end in an empty band: the frame and its paper lose it, and the ribbon,
    // the close button and the rows move down with the frame's top.
    private void Trim(bool trim)
    {
        if (trim == _trimmed || NoLinksTrim <= 0f) return;
        _trimmed = trim;
        float d = trim ? NoLinksTrim : -NoLinksTrim;
        var frame = GameObject.Transform;
        frame.SizeDelta -= new Vector2(0, 2 * d);
        foreach (var child in GameObject.Children)
        {
            if (child.Name == "Inner") child.Transform.SizeDelta -= new Vector2(0, 2 * d);
            else child.Transform.AnchoredPosition -= new Vector2(0, d);
        }
    }

    private static bool Show(Button button, bool hasAddress)
    {
        button.GameObject.SetActive(hasAddress);
        return hasAddress;
    }

    protected override void Update()
    {
        // F11 may change the mode while the popup is open.
        if (DesktopOptions.Current.Fullscreen != _shownFullscreen) ShowFullscreen();
        if (popup is { IsOpen: true } && Popup.Top == popup && GameObject.Transform.LocalScale.X > 0.9f && Input.TakeBack()) Hide();
    }
}
