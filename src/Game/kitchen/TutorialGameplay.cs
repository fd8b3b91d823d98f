using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The in-level tutorial overlay: numbered steps, each a scene object with a pointing hand and a text, of
/// which exactly one is shown. The kitchen opens it at level start (or the first burnt lobster), hooks in
/// the chef's actions, the seating and the grills advance it, and its end starts the level countdown.
/// While it is on screen the level is in tutorial mode (no arrivals, patience still, one-second cooking).
/// </summary>
public sealed class TutorialGameplay : Component, ITutorialOverlay
{
    public const int StepCount = 31;
    /// <summary>The burnt lobster of lobster pan 1 and of lobster pan 2 (the pan that burnt is the one pointed at).</summary>
    public const int BurnStep = 19, BurnStepPan2 = 21;
    /// <summary>The fast-cooking booster, shown after the speed booster of Seafood level 7.</summary>
    public const int FastCookStep = 20;

    public static TutorialGameplay? Instance { get => PlayRecord.Current.Instances.Get<TutorialGameplay>(); private set => PlayRecord.Current.Instances.Set(value); }
    public static int CurrentStep { get => PlayRecord.Current.CurrentStep; set => PlayRecord.Current.CurrentStep = value; }

    public GameObject?[] Tutorial = new GameObject?[StepCount];

    public bool IsOnScreen => !IsDestroyed && GameObject.ActiveInHierarchy;

    protected override void OnEnable()
    {
        Instance = this;
        Log.Info("Lesson overlay on screen");
        SetStep(0);
    }

    protected override void OnDisable()
    {
        Log.Info("Lesson overlay closed");
        if (Instance == this) Instance = null;
        // Closing with the scene is no end of the lesson.
        if (GameManage.Current is { IsDestroyed: false, _endGame: false, GameObject.ActiveInHierarchy: true } manage && ReferenceEquals(manage.Tutorial, this))
            manage.CountTime();
    }

    /// <summary>Opens the overlay (if it is not up) on a step.</summary>
    public void ShowStep(int step)
    {
        if (GameManage.Current is { } manage) manage.Tutorial = this;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        SetStep(step);
    }

    public void HideOverlay() => GameObject.SetActive(false);

    public void SetStep(int step)
    {
        CurrentStep = step;
        if (step >= 0 && step < StepCount) ActiveTutorial(step);
    }

    public void ActiveTutorial(int number)
    {
        // The step on screen goes before the next comes, so that what it lit is back in its place first.
        for (int i = 0; i < Tutorial.Length; i++) if (i != number) Tutorial[i]?.SetActive(false);
        if (number >= 0 && number < Tutorial.Length) Tutorial[number]?.SetActive(true);
    }

    public bool Shows(int step) => IsOnScreen && CurrentStep == step;

    public bool IsOnBurnStep => CurrentStep is BurnStep or BurnStepPan2;

    /// <summary>The burn lesson keeps the level paused until the burnt lobster is thrown away, whatever else resumes it.</summary>
    public bool HoldsPause => IsOnScreen && IsOnBurnStep;

    /// <summary>The object of the step on screen, if the overlay is up.</summary>
    public GameObject? CurrentStepObject => IsOnScreen && CurrentStep >= 0 && CurrentStep < Tutorial.Length ? Tutorial[CurrentStep] : null;

    /// <summary>What the step on screen asks to be tapped: its pointing hand once it shows (twice for a double tap), else its button.</summary>
    public (GameObject Target, bool Twice)? Asked()
    {
        if (CurrentStepObject is not { } step) return null;
        var hands = new List<TutorialClick>();
        step.GetComponentsInChildren(hands);
        if (hands.FirstOrDefault(h => h.IsReady) is { } hand) return (hand.GameObject, hand.IsDoubleTap);
        var buttons = new List<Button>();
        step.GetComponentsInChildren(buttons);
        return buttons.FirstOrDefault(b => b.Interactable) is { } button ? (button.GameObject, false) : null;
    }

    /// <summary>A lesson that ends on a button of its step: the key is stored and the level goes on.</summary>
    public void Finish(string key, string value = "ok")
    {
        PlayerPrefs.SetString(key, value);
        HideOverlay();
    }

    /// <summary>One tap of the double tap that throws the burnt lobster away; the second one ends the burn lesson.</summary>
    public void OnCompleteTusBurn(int station)
    {
        GameManage.Current?.Audio?.PlaySound(GameManage.SoundClick);
        GameManage.Current?.Station(station)?.CheckTimeBurn();
    }

    /// <summary>
    /// Speed booster lesson: the chef runs faster; then the fast-cooking booster, opened at the same level. The
    /// level's key waits for the second booster, so a player who leaves between the two gets the lesson again.
    /// </summary>
    public void OnCompleteTusSpeed()
    {
        UseForLesson(BoostInGame.Speed);
        SetStep(FastCookStep);
    }

    /// <summary>
    /// Fast-cooking booster lesson. Without the burn lesson behind him the player is shown, on a paused level,
    /// what food left on the fire turns into, and throws it away.
    /// </summary>
    public void OnCompleteTusFastcook()
    {
        UseForLesson(BoostInGame.FastCook);
        PlayerPrefs.SetString(Keys.TutorialLv(7), "ok");
        if (PlayerPrefs.HasKey(Keys.TutorialBurn))
        {
            HideOverlay();
            return;
        }
        GameSetting.OnPauGame();
        GameManage.Current?.Station(SeafoodPlan.LobsterPan1)?._Clock?.SetTusBurn();
        SetStep(BurnStep);
    }

    // A booster tried in its lesson is free: the lesson comes before any order, with nobody waiting and
    // nothing on the fire, so it spends nothing of the stock (one with none in stock would open the shop over
    // the lesson, whose hand then only ever answers with the shop). Its effect lasts the level as usual.
    private static void UseForLesson(int booster)
    {
        int stock = BoostInGame.Stock(booster);
        if (stock <= 0) BoostInGame.SetStock(booster, 1);
        if (booster == BoostInGame.Speed) BoostInGame.Instance?.UsingBoost1();
        else BoostInGame.Instance?.UsingBoost3();
        BoostInGame.SetStock(booster, stock);
        BoostInGame.Instance?.ShowStock(booster);
        Log.Info($"Lesson: in-level booster {booster} tried for free; {stock} left in stock");
    }

    /// <summary>
    /// The burn lesson, once per installation, on the first burnt lobster: the level pauses and the hand
    /// points at the pan until its burnt lobster is double-tapped away.
    /// </summary>
    public void StartBurnLesson(int pan)
    {
        if (PlayerPrefs.HasKey(Keys.TutorialBurn) || IsOnScreen || GameManage.Current is { _endGame: true }) return;
        // Where nothing may burn, this burn has lost the level already: the lesson waits for a level it can help in.
        if (LevelType.Current.IsRuleBroken) return;
        GameSetting.OnPauGame();
        ShowStep(pan == SeafoodPlan.LobsterPan2 ? BurnStepPan2 : BurnStep);
    }
}
