/*
 * Checks the grid of walking nodes that Map lays out, and that a single Map instance survives
 * scene loads while a later copy destroys itself.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

public class MapTests : IDisposable
{
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A node number is row * 26 + column, counted from the bottom left. Node 75 is row 2, column
    /// 23: x = -900 + 23 * 72 = 756 and y = -360 + 2 * 72 = -216.
    /// </summary>
    [Theory]
    [InlineData(0, -900, -360)]
    [InlineData(25, 900, -360)]
    [InlineData(26, -900, -288)]
    [InlineData(78, -900, -144)]
    [InlineData(75, 756, -216)]
    [InlineData(259, 900, 288)]
    public void Nodes_sit_on_a_72_unit_grid_from_the_bottom_left(int node, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), Map.Instance.LstNodePostion[node]);
    }

    [Fact]
    public void The_grid_has_26_by_10_nodes_and_no_more()
    {
        Assert.Equal(260, Map.Instance.LstNodePostion.Count);
        Assert.True(Map.IsNode(259));
        Assert.False(Map.IsNode(260));
        Assert.False(Map.IsNode(-1));
    }

    [Fact]
    public void One_map_lives_across_scene_loads_and_a_second_copy_removes_itself()
    {
        var map = Map.Instance;
        _host.LoadScene(0);
        _host.LoadScene(0);
        Assert.Same(map, Map.Instance);
        Assert.False(map.IsDestroyed);

        var copy = new GameObject("Map").AddComponent<Map>();
        // The copy is checked after one step, and the first instance must still be the current
        // one.
        _host.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Same(map, Map.Instance);
    }
}
