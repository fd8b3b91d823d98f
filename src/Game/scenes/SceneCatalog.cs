/*
 * Yields a new builder for each of the six scenes, made one at a time as the caller walks the
 * sequence, so every walk gets fresh instances.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Scenes;

/// <summary>Every scene the game can load, by number.</summary>
public static class SceneCatalog
{
    public static IEnumerable<ISceneBuilder> All()
    {
        yield return new StartSceneBuilder();
        yield return new WorldMapSceneBuilder();
        yield return new LevelMapSceneBuilder();
        yield return new SeafoodSceneBuilder();
        yield return new BbqSceneBuilder();
        yield return new BurgerSceneBuilder();
    }
}
