/*
 * Plays the consent alert of scene 0 through a GameHost: what it shows with and without a terms
 * address, what each answer does, and when it stays away. Start sets the address, loads the menu
 * and replaces its OpenUrl with a recorder, so tests read the requested addresses from _opened.
 * Consent is followed through PlayerPrefs, and the loading that comes after it through the active
 * scene index. Any preference or extra scene a test needs has to be in place before Start or
 * before the tap that uses it.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Startup;

/// <summary>The consent alert of the start menu: a new player can only leave it by accepting.</summary>
[Collection(ProcessEnvironment.Name)]
public sealed class ConsentTests : IDisposable
{
    private const string AlertPath = "Scene0/AlertLayer/Alert";
    private const string TermsUrl = "https://example.com/terms";
    private readonly GameHost _host = new();
    private readonly List<string> _opened = new();

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("SIZZLETON_TERMS_URL", null);
        _host.Dispose();
    }

    /// <summary>
    /// These helpers look the object up anew at each read, so they follow the current state and
    /// need scene 0 to be loaded.
    /// </summary>
    private bool AlertUp => _host.Get(AlertPath).ActiveSelf;
    private MenuController Menu => _host.Get("Scene0").GetComponent<MenuController>()!;
    private string Label(string path) => _host.Get(path).GetComponent<Text>()!.Value;

    /// <summary>
    /// The order matters: the address is set before the menu loads, while OpenUrl can be replaced
    /// once the loaded scene holds a MenuController. The second that follows gives the alert time
    /// to appear.
    /// </summary>
    private void Start(string? url)
    {
        Environment.SetEnvironmentVariable("SIZZLETON_TERMS_URL", url);
        _host.LoadScene(0);
        Menu.OpenUrl = u => { _opened.Add(u); return true; };
        _host.StepSeconds(1f);
    }

    [Fact]
    public void A_new_player_is_asked_with_an_alert_that_neither_back_nor_a_tap_outside_closes()
    {
        Start(TermsUrl);
        Assert.True(AlertUp);
        Assert.True(Menu.isDisplayed);
        Assert.Equal("Important", Label(AlertPath + "/Title"));
        Assert.Equal("By choosing Accept, I agree with Terms of Use", Label(AlertPath + "/Message"));   // its one document
        Assert.Equal("Accept", Label(AlertPath + "/Positive/Label"));
        Assert.Equal("Terms of Use", Label(AlertPath + "/Negative/Label"));

        _host.Back();
        // Play lies under the alert, so the tap must not reach it; the loading screen staying
        // hidden confirms that no start slipped through.
        Assert.False(_host.Tap("Scene0/Play"));
        _host.StepSeconds(0.5f);
        Assert.True(AlertUp);
        Assert.False(_host.Get("Scene0/Loading").ActiveSelf);
    }

    [Fact]
    public void Terms_of_use_opens_the_document_and_brings_the_alert_back_without_recording_consent()
    {
        Start(TermsUrl);
        // Starts at 1 for the showing that Start brought about; three presses that each bring the
        // alert back make 4.
        int shown = 1;
        for (int press = 0; press < 3; press++)
        {
            Assert.True(_host.Tap(AlertPath + "/Negative"));
            Assert.False(Menu.isDisplayed);
            // Sampled after the press, so the loop counts changes from hidden to shown and not the
            // frames in which the alert is up.
            bool wasUp = AlertUp;
            for (int frame = 0; frame < 60; frame++)
            {
                _host.Step();
                if (AlertUp && !wasUp) shown++;
                wasUp = AlertUp;
            }
        }

        Assert.Equal(4, shown);
        Assert.True(Menu.isDisplayed);
        Assert.Equal(Enumerable.Repeat(TermsUrl, 3), _opened);
        // Checks that the key is absent, which is stricter than checking that its value is not 1.
        Assert.False(PlayerPrefs.HasKey(Keys.FirstInteraction));
        Assert.False(_host.Get("Scene0/Loading").ActiveSelf);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void Without_a_usable_terms_address_only_accept_is_offered_centred_and_it_still_starts_the_game(string? url)
    {
        // Accepting loads the world map index, so an empty scene is registered there to give the
        // load a target without building the real map.
        _host.Runtime.Scenes.Register(new EmptyScene(GameConstan.IDSceneWordMap));
        Start(url);
        Assert.True(AlertUp);
        Assert.False(_host.Get(AlertPath + "/Negative").ActiveSelf);
        Assert.Equal(MenuController.NoDocumentMessage, Label(AlertPath + "/Message"));     // no document to agree with
        Assert.False(_host.Tap(AlertPath + "/Negative"));
        // Alone, the button moves to the middle; with a terms address it stands right of it, at a
        // positive X.
        Assert.Equal(0f, _host.Get(AlertPath + "/Positive").Transform.AnchoredPosition.X);

        Assert.True(_host.Tap(AlertPath + "/Positive"));
        Assert.Equal(1, PlayerPrefs.GetInt(Keys.FirstInteraction));
        Assert.Empty(_opened);
        // Long enough for the loading screen to finish and the next scene to become active.
        _host.StepSeconds(2.5f);
        Assert.Equal(GameConstan.IDSceneWordMap, _host.Runtime.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void With_a_terms_address_both_answers_stand_side_by_side()
    {
        Start(TermsUrl);
        Assert.True(_host.Get(AlertPath + "/Negative").ActiveSelf);
        Assert.True(_host.Get(AlertPath + "/Negative").Transform.AnchoredPosition.X < 0);
        Assert.True(_host.Get(AlertPath + "/Positive").Transform.AnchoredPosition.X > 0);
    }

    [Fact]
    public void Accept_records_consent_and_loads_the_world_map_through_the_loading_screen()
    {
        _host.Runtime.Scenes.Register(new EmptyScene(GameConstan.IDSceneWordMap));
        Start(TermsUrl);
        Assert.True(_host.Tap(AlertPath + "/Positive"));

        // Read straight after the tap, so consent has to be stored before the map has loaded.
        Assert.Equal(1, PlayerPrefs.GetInt(Keys.FirstInteraction));
        Assert.False(Menu.isDisplayed);
        Assert.True(_host.Get("Scene0/Loading").ActiveSelf);
        Assert.Contains(Label("Scene0/Loading/TipCard/Tip"), LoadingTips.Map);
        Assert.Empty(_opened);
        _host.StepSeconds(2.5f);
        Assert.Equal(GameConstan.IDSceneWordMap, _host.Runtime.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void A_player_who_accepted_is_not_asked_again()
    {
        // Set before Start, because the menu has to find the earlier consent when it loads.
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        Start(TermsUrl);
        Assert.False(AlertUp);
        Assert.False(Menu.isDisplayed);
        Assert.True(_host.Tap("Scene0/Play"));
        Assert.True(_host.Get("Scene0/Loading").ActiveSelf);
    }
}
