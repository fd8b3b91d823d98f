using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// The level map's first-visit tutorial: the spotlight on level 1, then on the Play button of its popup.
/// The lit control itself takes the tap (the darkening lets its circle through); its own handlers tell the
/// tutorial, so a hand tap and a tap on the control are one and the same. Ends when the first level starts.
/// </summary>
public sealed class TutorialMap : Component
{
    public const int Between = 0, FirstLevel = 1, PlayFirst = 2;
    /// <summary>The wait between opening level 1 and pointing at its Play button (the popup settles meanwhile).</summary>
    public const float PlayDelay = 1f;

    public static TutorialMap? Instance { get; private set; }

    public List<GameObject?> Tutorial = new();
    public LevelScreen? levelScreen;
    public int CurrentStep { get; private set; } = -1;

    private bool PopupOpen => levelScreen?.popup is { IsOpen: true };

    protected override void OnEnable() => Instance = this;

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The level map opens: a player who has never started a level from it (and has none won) is shown level 1.</summary>
    public void ShowFirstVisit()
    {
        if (PlayerPrefs.HasKey(Keys.TutorialMap1)) return;
        // A player who has won a level already (a store from before this tutorial) knows the way.
        if (ManageLevel.HighestOpenLevel > GameConstan.FirstLevel)
        {
            PlayerPrefs.SetString(Keys.TutorialMap1, "Ok");
            return;
        }
        GameObject.SetActive(true);
        ActiveTutorial(FirstLevel);
    }

    public void ActiveTutorial(int n)
    {
        CurrentStep = n;
        for (int i = 0; i < Tutorial.Count; i++) Tutorial[i]?.SetActive(i == n);
    }

    /// <summary>Level 1's popup opened while the tutorial points at it; its Play button is shown a second later.</summary>
    public void OpenLevel()
    {
        if (CurrentStep != FirstLevel) return;
        ActiveTutorial(Between);
        GameObject.DelayedCall(PlayDelay, () => ActiveTutorial(PopupOpen ? PlayFirst : FirstLevel));
    }

    /// <summary>No heart to play with: the tutorial steps aside for the heart offer and comes back on the next visit.</summary>
    public void NoHeart() => GameObject.SetActive(false);

    /// <summary>A level was started from the popup: the tutorial is done for good.</summary>
    public void PlayLevel()
    {
        PlayerPrefs.SetString(Keys.TutorialMap1, "Ok");
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        // A popup closed with Esc or its close button (or one that never opened: no heart) sends the player back to level 1.
        if (CurrentStep == PlayFirst && !PopupOpen) ActiveTutorial(FirstLevel);
    }
}
