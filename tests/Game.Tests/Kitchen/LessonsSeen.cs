using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>For tests about something else: every lesson and map tutorial marked as seen, so no overlay covers the screen.</summary>
public static class LessonsSeen
{
    public static void Mark()
    {
        for (int restaurant = 1; restaurant <= 2; restaurant++)
            for (int level = 1; level <= GameConstan.MaxLevelRestaurant; level++)
                if (TutorialLessons.At(restaurant, level) is { } lesson) PlayerPrefs.SetString(lesson.Key, "ok");
        PlayerPrefs.SetString(Keys.TutorialBurn, "ok");
        PlayerPrefs.SetString(Keys.TutorialMap1, "Ok");
        PlayerPrefs.SetString(Keys.TutorialGame, "Ok");
    }

    /// <summary>The level popups' lessons: the first upgrade, the three boosters (which they also unlock) and the rule cards.</summary>
    public static void MarkMapLessons()
    {
        foreach (var key in new[] { Keys.TutorialUpgrade, Keys.Unlock_NoFire, Keys.Unlock_BoostTimer, Keys.Unlock_X2Price,
                     Keys.TusIfinish(1), Keys.TusIfinish(2), Keys.TusIfinish(3) })
            PlayerPrefs.SetString(key, "Ok");
    }

    /// <summary>The level readied as the level map does, with its lessons behind the player.</summary>
    public static bool Prepare(int restaurant, int level)
    {
        Mark();
        return LevelLoader.Prepare(restaurant, level);
    }
}
