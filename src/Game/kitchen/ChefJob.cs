using Sizzleton.Engine;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// One job of the chef: where he walks (the target number of the tapped station's work point, or of the table
/// or place), the kind of place he works at there, and the object tapped for it (a station, place or table),
/// whose marker shows the job's place in the queue.
/// </summary>
public readonly record struct ChefJob(int Index, TypePosChar TypePos, GameObject? Source = null);
