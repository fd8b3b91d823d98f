using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Startup;

/// <summary>A scene with nothing in it, standing in for the one a start leads to.</summary>
public sealed class EmptyScene(int index) : ISceneBuilder
{
    public int SceneIndex => index;
    public void Build(GameObject sceneRoot) { }
}
