using System.Numerics;
using Sizzleton.Game.Core;

namespace Sizzleton.Game.Level;

/// <summary>
/// The node grid every walker reads its positions from. One copy lives for the whole run, across scene
/// loads; a kitchen that brings its own copy loses it to the one already alive.
/// </summary>
public sealed class Map : Singleton<Map>
{
    public const int NodeCount = ManageWaymove.sizeMapX * ManageWaymove.sizeMapY;

    private Vector2[] _positions = [];

    /// <summary>Canvas position of every node, by node index.</summary>
    public IReadOnlyList<Vector2> LstNodePostion => _positions;

    public static bool IsNode(int node) => node >= 0 && node < NodeCount;

    /// <summary>Where a node sits on the kitchen canvas (column n % 26, row n / 26, row 0 at the bottom).</summary>
    public static Vector2 NodePosition(int node) => new(
        ManageWaymove.posX + ManageWaymove.sizeWidth * (node % ManageWaymove.sizeMapX),
        ManageWaymove.posY + ManageWaymove.sizeHeight * (node / ManageWaymove.sizeMapX));

    // Built on waking rather than on the first frame, so that walkers created with the kitchen can read it.
    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Current, this)) return;
        GameObject.SurvivesSceneLoad = true;
        _positions = new Vector2[NodeCount];
        for (int n = 0; n < NodeCount; n++) _positions[n] = NodePosition(n);
    }
}
