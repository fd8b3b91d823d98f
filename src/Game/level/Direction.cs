namespace Sizzleton.Game.Level;

/// <summary>The way a walker faces on a step; FINISH once it stands still at the end of a path.</summary>
public enum Direction
{
    MOVERIGHT = 0,
    MOVELEFT = 1,
    MOVEUP = 2,
    MOVEDOWN = 3,
    FINISH = 4,
}
