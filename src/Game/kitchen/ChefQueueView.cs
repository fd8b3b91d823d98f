using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>The chef's job queue in tap order as <see cref="GameSetting"/> names it: the tapped indices and their kinds of place.</summary>
public static class ChefQueueView
{
    extension(GameSetting)
    {
        public static IReadOnlyList<int> ListId => ChefQueue.Indices;
        public static IReadOnlyList<TypePosChar> ListTypePos => ChefQueue.TypePositions;
    }
}
