/*
 * Opens the settings popup from a map's gear button and checks that its controls reach the mixer,
 * the desktop options, the preferences and the link opener. Open prepares a test: it sets the
 * addresses in environment variables, loads the scene, taps the gear and replaces the link opener.
 * The two sound switches live in PlayerPrefs, while volumes and play options live in
 * DesktopOptions, which is saved when the popup closes. Since environment variables belong to the
 * whole process, the class runs in the collection that is kept apart.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Services;

/// <summary>The maps' settings popup: switches, volumes, fullscreen and the link buttons that the build's addresses allow.</summary>
[Collection(ProcessEnvironment.Name)]
public sealed class SettingsPopupTests : IDisposable
{
    private const string Panel = "SettingLayer/Setting";
    private readonly GameHost _host = new();
    private readonly List<string> _opened = new();
    private string _scene = "Scene1";

    private static readonly string[] Variables = { "SIZZLETON_SUPPORT_MAIL", "SIZZLETON_SOCIAL_URL" };

    /// <summary>
    /// The variables would outlive this test and show link buttons in later ones, so they are
    /// removed by setting them to null.
    /// </summary>
    public void Dispose()
    {
        foreach (var v in Variables) Environment.SetEnvironmentVariable(v, null);
        _host.Dispose();
    }

    private SettingController Setting => _host.Get(_scene + "/" + Panel).GetComponent<SettingController>()!;
    private string P(string child) => _scene + "/" + Panel + "/" + child;
    /// <summary>
    /// Looks at the whole chain of parents, so a child that is active itself but sits under a
    /// hidden row counts as not shown.
    /// </summary>
    private bool Shown(string child) => _host.Get(P(child)).ActiveInHierarchy;
    private string Sprite(string child) => _host.Get(P(child)).GetComponent<Image>()!.Sprite!.Path;
    /// <summary>
    /// An unknown parameter yields NaN, which equals neither 0 nor the silent level, so a wrong
    /// name fails the comparison and does not pass as a default.
    /// </summary>
    private float Db(string parameter) => _host.Runtime.Audio.GetFloat(parameter, out var db) ? db : float.NaN;

    /// <summary>
    /// The order matters: addresses are set before the scene loads, and _scene must be updated
    /// before Setting or P builds a path. OpenUrl is replaced once the gear has been tapped and
    /// before a test can press a link, so no mail program or browser starts. A null address removes
    /// its variable.
    /// </summary>
    private void Open(int scene = GameConstan.IDSceneWordMap, string? mail = null, string? social = null)
    {
        Environment.SetEnvironmentVariable(Variables[0], mail);
        Environment.SetEnvironmentVariable(Variables[1], social);
        _scene = "Scene" + scene;
        GameSetting.isPlayGame = true;              // come from the world map: no level popup opens by itself
        Kitchen.LessonsSeen.Mark();
        _host.LoadScene(scene);
        _host.StepSeconds(2f);
        Assert.True(_host.Tap(_scene + "/TopBar/Setting"), "the gear is tappable");
        Setting.OpenUrl = u => { _opened.Add(u); return true; };
        _host.StepSeconds(1f);
        Assert.True(Setting.popup!.IsOpen);
    }

    [Theory]
    [InlineData(GameConstan.IDSceneWordMap)]
    [InlineData(GameConstan.IDSceneMapLevel)]
    public void From_an_empty_store_both_switches_are_on_and_one_press_mutes_its_sounds_through_the_mixer(int scene)
    {
        // The stored values read the other way round from the switches: 0, also the default for an
        // absent key, means on, and 1 means muted. On corresponds to 0 dB, which leaves the signal
        // unchanged.
        Open(scene);
        Assert.Equal(("Icon/SoundOn", "Icon/MusicOn"), (Sprite("Sound/Switch"), Sprite("Music/Switch")));
        Assert.Equal((0f, 0f), (Db(AudioMixer.SoundParameter), Db(AudioMixer.MusicParameter)));

        Assert.True(_host.Tap(P("Sound/Switch")));
        Assert.Equal(1, PlayerPrefs.GetInt(Keys.SoundVol));
        Assert.Equal(AudioMixer.SilentDb, Db(AudioMixer.SoundParameter));
        Assert.Equal(0f, _host.Runtime.Audio.GroupGain(AudioGroup.Sound));
        Assert.Equal(("Icon/SoundOff", "Icon/MusicOn"), (Sprite("Sound/Switch"), Sprite("Music/Switch")));

        Assert.True(_host.Tap(P("Music/Switch")));
        // The second press on Sound brings it back while Music stays muted, which shows that the
        // two switches do not affect each other.
        Assert.True(_host.Tap(P("Sound/Switch")));
        Assert.Equal((0, 1), (PlayerPrefs.GetInt(Keys.SoundVol), PlayerPrefs.GetInt(Keys.MusicVol)));
        Assert.Equal((0f, AudioMixer.SilentDb), (Db(AudioMixer.SoundParameter), Db(AudioMixer.MusicParameter)));
        Assert.Equal(("Icon/SoundOn", "Icon/MusicOff"), (Sprite("Sound/Switch"), Sprite("Music/Switch")));
    }

    [Fact]
    public void Switches_stored_by_an_earlier_run_are_applied_to_the_mixer_and_shown_on_opening()
    {
        // Stored before Open so that the scene starts with them; the mixer has to follow without a
        // press on either switch.
        PlayerPrefs.SetInt(Keys.SoundVol, 1);
        PlayerPrefs.SetInt(Keys.MusicVol, 0);
        Open();
        Assert.Equal((AudioMixer.SilentDb, 0f), (Db(AudioMixer.SoundParameter), Db(AudioMixer.MusicParameter)));
        Assert.Equal(("Icon/SoundOff", "Icon/MusicOn"), (Sprite("Sound/Switch"), Sprite("Music/Switch")));
    }

    [Fact]
    public void A_volume_follows_the_press_and_drag_on_its_slider_and_is_saved_when_the_popup_closes()
    {
        // The in-memory options count their saves, which lets the test tell a changed value from a
        // saved one.
        var options = (MemoryDesktopOptions)DesktopOptions.Current;
        Open();
        var track = _host.Get(P("Music/Volume"));
        Assert.True(_host.Runtime.DrawList.TryGetHitCenter(track, out var centre));
        float half = SettingsLayout.SliderSize.X / 2;
        // Half of the half-width to the left of the centre lies a quarter of the way along the
        // track, hence 0.25.
        Assert.True(_host.TapAt(centre - new Vector2(half / 2, 0), track));       // a quarter of the way

        Assert.Equal(0.25f, options.MusicVolume, 2);
        Assert.Equal(0.25f, _host.Runtime.Audio.GetVolume(AudioGroup.Music), 2);
        // The gain is the square of the volume: 0.25 × 0.25 = 0.0625. The sound volume must stay
        // at 1.
        Assert.Equal(0.0625f, _host.Runtime.Audio.GroupGain(AudioGroup.Music), 3);
        Assert.Equal(1f, options.SoundVolume);
        Assert.Equal("25%", _host.Get(P("Music/Percent")).GetComponent<Text>()!.Value);

        var input = _host.Runtime.Input;
        var canvas = _host.Runtime.Canvas;
        // The drag is sent straight to the input, with a step after each move so that a frame sees
        // every position. The pointer also drifts 30 units off the track vertically and ends 200
        // units beyond its right end; the slider must keep following and stop at 1.
        input.Press(canvas.CanvasToScreen(centre));
        _host.Step();
        foreach (float dx in new[] { 100f, 200f, half + 200f })                   // past the right end
        {
            input.PointerPosition = canvas.CanvasToScreen(centre + new Vector2(dx, 30));
            _host.Step();
        }
        input.Release(input.PointerPosition);
        _host.Step();
        Assert.Equal(1f, options.MusicVolume);
        Assert.Equal("100%", _host.Get(P("Music/Percent")).GetComponent<Text>()!.Value);
        // Dragging changes the value at once but saves nothing. The single save comes with the tap
        // on Close, before the closing animation has run.
        Assert.Equal(0, options.Saves);

        Assert.True(_host.Tap(P("Close")));
        Assert.Equal(1, options.Saves);
        _host.StepSeconds(0.5f);
        Assert.False(_host.Get(_scene + "/" + Panel).ActiveSelf);
    }

    [Fact]
    public void The_fullscreen_row_switches_the_window_mode_and_shows_it()
    {
        Open();
        Assert.False(Shown("Fullscreen/Box/Check"));
        Assert.True(_host.Tap(P("Fullscreen")));
        Assert.True(DesktopOptions.Current.Fullscreen);
        Assert.True(Shown("Fullscreen/Box/Check"));

        DesktopOptions.Current.Fullscreen = false;          // F11 while the popup is open
        _host.Step();
        Assert.False(Shown("Fullscreen/Box/Check"));
    }

    [Theory]
    [InlineData("ReducedMotion")]
    [InlineData("ColourFreePatience")]
    [InlineData("RelaxedPace")]
    public void A_play_option_row_starts_off_and_a_press_ticks_it_in_the_options_alone_which_closing_saves(string row)
    {
        var options = (MemoryDesktopOptions)DesktopOptions.Current;
        Open();
        // State and Ticks are compared by position, so the names here must keep the same order as
        // the three properties below.
        string[] rows = { "ReducedMotion", "ColourFreePatience", "RelaxedPace" };
        bool[] State() => new[] { options.ReducedMotion, options.ColourFreePatience, options.RelaxedPace };
        bool[] Ticks() => rows.Select(r => Shown(r + "/Box/Check")).ToArray();
        Assert.Equal(new bool[3], State());
        Assert.Equal(new bool[3], Ticks());

        Assert.True(_host.Tap(P(row)));
        var expected = rows.Select(r => r == row).ToArray();
        Assert.Equal(expected, State());
        Assert.Equal(expected, Ticks());
        Assert.Same(options, PlayOptions.Current);              // what the game reads is what the popup set
        // These options belong to the desktop options, so no key in the preferences may carry the
        // row's name.
        Assert.Empty(PlayerPrefs.Store.Keys.Where(k => k.Contains(row)));

        Assert.True(_host.Tap(P("Close")));
        Assert.Equal(1, options.Saves);
        _host.StepSeconds(0.5f);
        Assert.True(_host.Tap(_scene + "/TopBar/Setting"));     // opened again: as it was left
        _host.StepSeconds(1f);
        Assert.Equal(expected, Ticks());
        // A second press takes the tick away again, returning all three options to off.
        Assert.True(_host.Tap(P(row)));
        Assert.Equal(new bool[3], State());
        Assert.Equal(new bool[3], Ticks());
    }

    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData("help@example.com", null, true, false)]
    [InlineData(null, "https://example.com/sizzleton", false, true)]
    [InlineData("help@example.com", "https://example.com/sizzleton", true, true)]
    public void A_link_button_shows_only_with_its_address_and_a_lone_one_stands_in_the_middle(string? mail, string? social, bool support, bool follow)
    {
        Open(mail: mail, social: social);
        Assert.Equal((support, follow), (Shown("Support"), Shown("Social")));
        // X is measured from the anchor, so 0 is the middle. With both addresses set the buttons
        // share the row, Support on the left.
        float Center(string child) => _host.Get(P(child)).Transform.AnchoredPosition.X;
        if (support && !follow) Assert.Equal(0f, Center("Support"));
        if (follow && !support) Assert.Equal(0f, Center("Social"));
        if (support && follow) Assert.True(Center("Support") < Center("Social"));
    }

    [Fact]
    public void Support_opens_a_feedback_mail_and_follow_opens_the_social_page()
    {
        // Any level would do; 12 is set so that the line in the mail body can be recognised below.
        GameSetting.Num_Levels = 12;
        Open(mail: "help@example.com", social: "https://example.com/sizzleton");
        Assert.True(_host.Tap(P("Support")));
        Assert.True(_host.Tap(P("Social")));

        Assert.Equal(2, _opened.Count);
        var mail = _opened[0];
        Assert.StartsWith("mailto:help@example.com?subject=Sizzleton%20Chef_Feedback.&body=", mail);
        // Spaces must be written as %20. A plus sign would stay a plus in a mail link and would
        // also survive UnescapeDataString.
        Assert.DoesNotContain("+", mail);
        Assert.True(UrlOpener.IsAllowed(mail, out _), "the opener accepts the mail link");
        // Skips the six characters of "&body=" and decodes the rest. The body is then checked line
        // by line: ten lines holding one space, a rule of 81 dashes, the signature and user
        // details, and a closing rule of 82 dashes.
        var body = Uri.UnescapeDataString(mail[(mail.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        var lines = body.Split('\n');
        Assert.All(lines.Take(10), l => Assert.Equal(" ", l));
        Assert.Equal(new string('-', 81), lines[10]);
        Assert.Equal("Best Regards: Orvala Teams", lines[11]);
        Assert.Equal("Please keep this user information:", lines[12]);
        Assert.Equal("[User:]" + SupportMail.UserType, lines[13]);
        Assert.Equal("[Current Level:]12", lines[14]);
        Assert.Equal("[Version:]" + Application.Version, lines[15]);
        Assert.StartsWith("[Platform:]", lines[16]);
        Assert.Contains(" Version ", lines[16]);
        Assert.Equal(new string('-', 82), lines[17]);
        // Four line breaks after the closing rule split into four empty strings, and nothing may
        // follow them.
        Assert.Equal(new[] { "", "", "", "" }, lines[18..]);
        Assert.Equal("https://example.com/sizzleton", _opened[1]);

        var note = _host.Get(P("Opening"));
        Assert.True(note.ActiveSelf);
        Assert.Equal(SettingController.OpeningPage, note.GetComponent<Text>()!.Value);
        // Steps just past the note's display time, so the note must have hidden itself.
        _host.StepSeconds(SettingsLayout.NoteSeconds + 0.05f);
        Assert.False(note.ActiveSelf);

        // A false result stands for a link that could not be opened; the same note then reappears
        // with the failure text.
        Setting.OpenUrl = _ => false;                       // no program on this machine takes mail links
        Assert.True(_host.Tap(P("Support")));
        Assert.Equal(SettingController.OpenFailed, note.GetComponent<Text>()!.Value);
        Assert.True(note.ActiveSelf);
    }

    [Fact]
    public void Without_internet_follow_us_shows_the_no_internet_notice_and_support_still_opens_its_mail()
    {
        // Internet.Check is static, so the earlier check is put back in the finally block even
        // when an assertion fails. Otherwise later tests would run offline.
        var before = Internet.Check;
        Internet.Check = new LocalInternetCheck { Offline = true };
        try
        {
            Open(mail: "help@example.com", social: "https://example.com/sizzleton");
            Assert.True(_host.Tap(P("Social")));
            Assert.Empty(_opened);
            var notices = new List<NoConnection>();
            _host.Get(_scene).GetComponentsInChildren(notices);
            Assert.Single(notices);
            _host.StepSeconds(1f);
            // The notice is closed and given time to go before Support is pressed. Mail needs no
            // connection check, so its link opens although the machine still counts as offline.
            notices[0].Hide();
            _host.StepSeconds(0.5f);
            Assert.True(_host.Tap(P("Support")));
            Assert.StartsWith("mailto:", Assert.Single(_opened));
        }
        finally { Internet.Check = before; }
    }

    /// <summary>
    /// The first address would add a recipient through its own query, the second carries a display
    /// name in angle brackets, and the third has no @ at all. The button can still be pressed, but
    /// the result is a warning in the log and no link.
    /// </summary>
    [Theory]
    [InlineData("help@example.com?cc=all@example.com")]
    [InlineData("Support <help@example.com>")]
    [InlineData("not an address")]
    public void A_support_address_that_would_change_the_link_is_refused_with_a_warning(string address)
    {
        // The sink is attached before the popup opens so that it catches the warning, and removed
        // in the finally block because the log is shared by the whole process.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Open(mail: address);
            Assert.True(_host.Tap(P("Support")));
            Assert.Empty(_opened);
            Assert.Contains(log.Lines, l => l.Contains("WARN Settings: the support address"));
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void Back_closes_the_popup_and_saves_the_options()
    {
        // Back must take the same way out as the Close button: the panel is hidden and the options
        // are saved exactly once.
        Open();
        _host.Back();
        _host.StepSeconds(0.5f);
        Assert.False(_host.Get(_scene + "/" + Panel).ActiveSelf);
        Assert.Equal(1, ((MemoryDesktopOptions)DesktopOptions.Current).Saves);
    }
}
