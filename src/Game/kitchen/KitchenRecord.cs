using Sizzleton.Game.Core;

namespace Sizzleton.Game.Kitchen;

/// <summary>The kitchen's part of the play record: the chef's jobs, and who listens for a new one.</summary>
public sealed class KitchenRecord
{
    public static KitchenRecord Current => PlayRecord.Current.Part<KitchenRecord>();

    internal readonly List<ChefJob> ChefJobs = new();
    internal Action<ChefJob>? JobAdded;
}
