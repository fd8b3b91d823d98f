using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// One job of the chef: the station, table or seat index that was tapped, the kind of place it is, and the
/// object tapped for it (a station, place or table), whose marker shows the job's place in the queue.
/// </summary>
public readonly record struct ChefJob(int Index, TypePosChar TypePos, GameObject? Source = null);
