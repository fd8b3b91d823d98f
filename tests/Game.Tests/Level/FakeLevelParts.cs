/*
 * Fakes for the interfaces a level talks to, which record calls so that tests can read them back.
 * They do little else, except that the router's lose screen pauses the level and clears the
 * customers, and the HUD writes its label.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

public sealed class FakeRouter : ILevelRouter
{
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Only recorded, with no pause, so a pause seen after a rescue offer comes from the level
    /// itself.
    /// </summary>
    public void ShowNeedCus() => Calls.Add(nameof(ShowNeedCus));
    public void ShowNeedTimes() => Calls.Add(nameof(ShowNeedTimes));
    public void ShowGameWin() => Calls.Add(nameof(ShowGameWin));

    // As the real router: the lose screen pauses the level and removes the customers.
    public void ShowGameOver()
    {
        Calls.Add(nameof(ShowGameOver));
        GameSetting.OnPauGame();
        GameSetting.DestroyAllCus();
    }
}

public sealed class FakeHud : ILevelHud
{
    public FakeHud(Text label) { txtCusNum = label; }
    public Text? txtCusNum { get; }
    public List<int> TimesShown { get; } = new();
    public void ConvertIntToTime(int time)
    {
        // Keeps the plain seconds, while the label gets the formatted text, such as "0:59" for 59.
        TimesShown.Add(time);
        txtCusNum!.Value = GameConstan.ConvertIntToTimes(time);
    }
}

public sealed class FakeChef : IChef
{
    public List<(int Index, Target Target)> Moves { get; } = new();
    public int Happy { get; private set; }
    public bool Paused { get; private set; }
    /// <summary>
    /// Only the job's index is taken; the target is recorded as PAYMENT whatever the job.
    /// </summary>
    public void Start(ChefJob job) => Moves.Add((job.Index, Target.PAYMENT));
    public void MCHappy() => Happy++;
    public void OnPauseAnimation() => Paused = true;
    public void UnPauseAnimation() => Paused = false;
}

public sealed class FakeAudio : ILevelAudio
{
    public bool Muted { get; private set; }
    public List<int> Played { get; } = new();
    public void MuteMusic() => Muted = true;
    public void PlaySound(int index) => Played.Add(index);
}

public sealed class FakeTutorial : ITutorialOverlay
{
    public bool IsOnScreen { get; set; } = true;
    public bool HoldsPause => false;
    public List<int> Steps { get; } = new();
    /// <summary>
    /// Before the first ShowStep the step counts as 0. After ShowStep(3) only Shows(3) is true, and
    /// once hidden none is, though Steps keeps its history.
    /// </summary>
    public bool Shows(int step) => IsOnScreen && (Steps.Count == 0 ? 0 : Steps[^1]) == step;
    public void ShowStep(int step) { IsOnScreen = true; Steps.Add(step); }
    public void HideOverlay() => IsOnScreen = false;
}
