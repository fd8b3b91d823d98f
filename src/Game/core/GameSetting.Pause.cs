using Sizzleton.Game.Level;

namespace Sizzleton.Game.Core;

/// <summary>Pause, resume and removal of the level's live customers.</summary>
public static partial class GameSetting
{
    /// <summary>Stops the level: every per-frame rule tests the flag; the chef and customers freeze their animation.</summary>
    public static void OnPauGame()
    {
        if (isOnPauseGame) return;
        isOnPauseGame = true;
        GameManage.Current?.Chef?.OnPauseAnimation();
        foreach (var cus in LiveCustomers()) cus.OnPauseAnimation();
    }

    /// <summary>
    /// Resumes the level; customers that were walking carry on from where they stand. A lesson step that
    /// holds the pause (the burn lesson) keeps it until that step is done.
    /// </summary>
    public static void UnPauseGame()
    {
        if (!isOnPauseGame || GameManage.Current is { LessonHoldsPause: true }) return;
        isOnPauseGame = false;
        GameManage.Current?.Chef?.UnPauseAnimation();
        foreach (var cus in LiveCustomers()) cus.UnPauseAnimation();
    }

    public static void DestroyAllCus()
    {
        foreach (var cus in LiveCustomers()) cus.GameObject.SetActive(false);
        LstCusCreate.Clear();
    }

    // A copy, so that a customer may leave the list from inside its own pause or resume.
    private static List<ICustomer> LiveCustomers() => LstCusCreate.Where(c => !c.IsDestroyed).ToList();
}
