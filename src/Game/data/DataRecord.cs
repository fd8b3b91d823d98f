using Sizzleton.Game.Core;

namespace Sizzleton.Game.Data;

/// <summary>The database layer's part of the play record: the last level's order rows, kept while the file is unchanged.</summary>
public sealed class DataRecord
{
    public static DataRecord Current => PlayRecord.Current.Part<DataRecord>();

    internal Connect.LevelOrderCache? LevelOrders;
}
