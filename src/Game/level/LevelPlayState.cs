using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>
/// The play state's live customers as <see cref="GameSetting"/> names them, and the pause, resume and removal
/// that act on them. They live with the level, whose types they name, so the core's record stays below it.
/// </summary>
public static class LevelPlayState
{
    extension(GameSetting)
    {
        public static List<ICustomer> LstCusCreate { get => LevelRecord.Current.LstCusCreate; set => LevelRecord.Current.LstCusCreate = value; }

        /// <summary>Stops the level: every per-frame rule tests the flag; the chef and customers freeze their animation.</summary>
        public static void OnPauGame()
        {
            if (GameSetting.isOnPauseGame) return;
            GameSetting.isOnPauseGame = true;
            GameManage.Current?.Chef?.OnPauseAnimation();
            foreach (var cus in LiveCustomers()) cus.OnPauseAnimation();
        }

        /// <summary>
        /// Resumes the level; customers that were walking carry on from where they stand. A lesson step that
        /// holds the pause (the burn lesson) keeps it until that step is done.
        /// </summary>
        public static void UnPauseGame()
        {
            if (!GameSetting.isOnPauseGame || GameManage.Current is { LessonHoldsPause: true }) return;
            GameSetting.isOnPauseGame = false;
            GameManage.Current?.Chef?.UnPauseAnimation();
            foreach (var cus in LiveCustomers()) cus.UnPauseAnimation();
        }

        public static void DestroyAllCus()
        {
            foreach (var cus in LiveCustomers()) cus.GameObject.SetActive(false);
            GameSetting.LstCusCreate.Clear();
        }
    }

    // A copy, so that a customer may leave the list from inside its own pause or resume.
    private static List<ICustomer> LiveCustomers() => GameSetting.LstCusCreate.Where(c => !c.IsDestroyed).ToList();
}
