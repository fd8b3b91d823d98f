using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>The level's part of the play record: the live customers, and who listens for rescue offers.</summary>
public sealed class LevelRecord
{
    public static LevelRecord Current => PlayRecord.Current.Part<LevelRecord>();

    public List<ICustomer> LstCusCreate = new();

    internal Action<RescueOffer>? RescueOffered;
}
