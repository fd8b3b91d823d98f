using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Level;

/// <summary>What the level driver and the play state need of the kitchen's chef.</summary>
public interface IChef
{
    /// <summary>The chef is handed the job at the head of the queue and sets off for it.</summary>
    void Start(ChefJob job);

    /// <summary>Win: drops what he carries, cheers once and leaves the scene a second later.</summary>
    void MCHappy();

    void OnPauseAnimation();
    void UnPauseAnimation();
}
