using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.KitchenLessons;

/// <summary>
/// The lessons that open with a level: the key that marks a lesson done (shown only while it is missing),
/// the step the overlay opens on, and whether the lesson's customer comes at once.
/// </summary>
public static class TutorialLessons
{
    public sealed record Lesson(string Key, int Step, bool Customer);

    public static Lesson? At(int restaurant, int level) => restaurant switch
    {
        SeafoodPlan.Restaurant => level switch
        {
            1 => new(Keys.TutorialLv(1), 0, true),
            2 => new(Keys.TutorialLv(2), 16, false),
            3 or 9 or 15 => new(Keys.TutorialLv(level), 8, true),
            4 => new(Keys.TutorialLv(4), 17, false),
            5 => new(Keys.TutorialLv(5), 13, false),
            6 or 11 => new(Keys.TutorialLv(level), 2, true),
            7 => new(Keys.TutorialLv(7), 18, false),
            8 => new(Keys.TutorialLv(8), 14, false),
            13 => new(Keys.TutorialLv(13), 12, false),
            _ => null,
        },
        BbqPlan.Restaurant => level switch
        {
            1 or 3 or 5 or 8 or 11 or 13 => new(Keys.BBQTutorialLv(level), 0, true),
            6 => new(Keys.BBQTutorialLv(6), 13, false),
            9 => new(Keys.BBQTutorialLv(9), 12, false),
            _ => null,
        },
        _ => null,
    };

    /// <summary>Opens the level's lesson on the kitchen's overlay unless it was done before.</summary>
    public static void Start(ITutorialOverlay? overlay, GameManage? manage)
    {
        if (overlay == null || At(GameSetting.IDRestaurant, GameSetting.Num_Levels) is not { } lesson || PlayerPrefs.HasKey(lesson.Key)) return;
        if (manage != null) manage.Tutorial = overlay;
        overlay.ShowStep(lesson.Step);
        if (lesson.Customer) manage?.CreateCustomer();
    }
}
