namespace Sizzleton.Game.Level;

/// <summary>A step a walker takes: from the node it stands on to the next one, facing that way.</summary>
public readonly record struct PathStep(int From, int To, Direction Direction);
