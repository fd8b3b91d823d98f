using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// A station that has nothing for the chef when he arrives (an empty pan, no portion ready, no dish
/// for its topping, nothing to park or throw away) wobbles (or, with reduced motion, blinks) and gives a short dull buzz, so that a tap is
/// never lost without a word.
/// </summary>
public static class NotReady
{
    public const string Sound = "not_ready";
    public const float Degrees = 7f;
    public const float SwingSeconds = 0.06f;
    public const int Swings = 4;

    public static void Play(GameObject station)
    {
        Shake.Swing(station, Degrees, SwingSeconds, Swings);
        AudioManage.Current?.PlayEffect(Sound);
    }
}
