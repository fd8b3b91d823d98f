using Sizzleton.Game.Core;

namespace Sizzleton.Game.UI;

/// <summary>The interface's part of the play record: the popups open now, bottom to top.</summary>
public sealed class UIRecord
{
    public static UIRecord Current => PlayRecord.Current.Part<UIRecord>();

    internal readonly List<Popup> OpenPopups = new();
}
