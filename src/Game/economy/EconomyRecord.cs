using Sizzleton.Game.Core;

namespace Sizzleton.Game.Economy;

/// <summary>The economy's part of the play record: the video loading popup while one is up.</summary>
public sealed class EconomyRecord
{
    public static EconomyRecord Current => PlayRecord.Current.Part<EconomyRecord>();

    public LoadAds? popupLoadAds;
}
