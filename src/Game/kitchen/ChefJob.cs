namespace Sizzleton.Game;

/// <summary>One job of the chef: the station, table or seat index that was tapped, and the kind of place it is.</summary>
public readonly record struct ChefJob(int Index, TypePosChar TypePos);
