namespace Sizzleton.Game;

/// <summary>What the level driver and the play state need of the kitchen's chef.</summary>
public interface IChef
{
    /// <summary>Target number 0..3 of the job under way.</summary>
    int CurrentIndexTouch { get; set; }

    Target MoveTarget { get; set; }

    /// <summary>Starts the job at the head of the queue.</summary>
    void MoveCharacter();

    /// <summary>Win: drops what he carries, cheers once and leaves the scene a second later.</summary>
    void MCHappy();

    void OnPauseAnimation();
    void UnPauseAnimation();
}
