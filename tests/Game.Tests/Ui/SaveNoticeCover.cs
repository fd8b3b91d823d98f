using Sizzleton.Engine;

namespace Sizzleton.Game.Tests;

/// <summary>
/// What the save notice may lie over: only what spans the screen (backgrounds, the counter, the top bar's wood, a
/// dimming) and what stands behind a kitchen's counter (the chef), which the counter hides down there already.
/// </summary>
public static class SaveNoticeCover
{
    /// <summary>
    /// Makes the next save fail (a folder where the store's file goes), lets the notice come, and names every
    /// picture and text of the scene drawn under it.
    /// </summary>
    public static List<string> Covered(GameHost host, int scene)
    {
        string file = Path.Combine(host.DataFolder, GameStart.StoreFileName);
        if (File.Exists(file)) File.Delete(file);
        Directory.CreateDirectory(file);
        host.Store.SetInt("save-notice-probe", host.Store.GetInt("save-notice-probe") + 1);
        host.Store.Save();
        host.Step();
        Assert.True(SaveNotice.Instance.IsShowing);
        var notice = DrawnBounds.Of(SaveNotice.Instance.ObjNotice!);
        Assert.True(DrawnBounds.OnCanvas(notice));
        var graphics = new List<Graphic>();
        host.Get("Scene" + scene).GetComponentsInChildren(graphics);
        var covered = graphics
            .Where(g => g.GameObject.ActiveInHierarchy && g.Enabled && g.Color.A > 0.05f && !BehindTheCounter(g.GameObject))
            .Where(g => DrawnBounds.Of(g.GameObject) is var drawn && drawn.Width < RectTransform.CanvasSize.X - 1 && DrawnBounds.Overlap(drawn, notice))
            .Select(g => g.GameObject.Path).ToList();
        Directory.Delete(file);
        return covered;
    }

    private static bool BehindTheCounter(GameObject go)
    {
        for (var o = go; o != null; o = o.Parent)
        {
            if (o.GetComponent<SortingGroup>() is { } group)
                return SortingLayers.IndexOf(group.SortingLayerName) < SortingLayers.IndexOf(Counter);
        }
        return false;
    }

    private const string Counter = "Counter";
}
