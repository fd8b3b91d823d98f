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

    /// <summary>The level readied as the level map does, with its lessons behind the player.</summary>
    public static bool Prepare(int restaurant, int level)
    {
        Mark();
        return LevelLoader.Prepare(restaurant, level);
    }
}
