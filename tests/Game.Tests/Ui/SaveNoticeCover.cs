using Sizzleton.Engine;

namespace Sizzleton.Game.Tests;

/// <summary>
/// What the save notice may lie over: only what spans the screen (backgrounds, the counter, the top bar's wood, a
/// dimming, a screen-sized panel), the border of a popup's frame (its content lies on the frame's inner panel), what stands behind a kitchen's counter (the chef), which the counter hides down there already, and
/// what is drawn over the notice (a sponsor break).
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
            .Where(g => g.GameObject.ActiveInHierarchy && g.Enabled && g.Color.A > 0.05f && g.GameObject.GetComponent<Popup>() == null
                        && !BehindTheCounter(g.GameObject) && !OverTheNotice(g.GameObject))
            .Where(g => DrawnBounds.Of(g.GameObject) is var drawn && !SpansTheScreen(drawn) && DrawnBounds.Overlap(drawn, notice))
            .Select(g => g.GameObject.Path).ToList();
        Directory.Delete(file);
        return covered;
    }

    private static bool SpansTheScreen(RectF drawn)
    {
        var canvas = RectTransform.CanvasSize;
        return drawn.Width >= canvas.X - 1 || (drawn.Width >= canvas.X * 0.85f && drawn.Height >= canvas.Y * 0.85f);
    }

    private static bool BehindTheCounter(GameObject go) =>
        GroupOf(go) is { } group && SortingLayers.IndexOf(group.SortingLayerName) < SortingLayers.IndexOf(Counter);

    private static bool OverTheNotice(GameObject go)
    {
        var notice = SaveNotice.Instance.GameObject.GetComponent<SortingGroup>()!;
        return GroupOf(go) is { } group && group.SortingLayerName == notice.SortingLayerName && group.OrderInLayer > notice.OrderInLayer;
    }

    private static SortingGroup? GroupOf(GameObject go)
    {
        for (var o = go; o != null; o = o.Parent)
            if (o.GetComponent<SortingGroup>() is { } group) return group;
        return null;
    }

    private const string Counter = "Counter";
}
