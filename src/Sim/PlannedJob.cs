using Sizzleton.Game;

namespace Sizzleton.Sim;

public enum JobKind { StartCook, TakeCooked, Topping, TakeSource, Serve, ShelfPut, ShelfTake, Bin, Stray }

/// <summary>A tap the player has made that the chef has not done yet, with what the player expects of it.</summary>
public sealed record PlannedJob(JobKind Kind, int Station, int Line = -1, int From = 0, int To = 0, int Dish = 0);
