using Sizzleton.Engine;

namespace Sizzleton.Game.Platform;

/// <summary>A host the keyboard can drive: focus keys (arrows, Tab, Enter) and number keys, each pressed for one frame.</summary>
public interface IKeyHost : IPlayHost
{
    void Key(NavKey key);

    void Number(int n);
}
