using Sizzleton.Engine;
using Sizzleton.Game.Tests.Level;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// The real Seafood kitchen: every queued job shows its place in the chef's queue on what was tapped for it
/// (a station, a table, a customer's place), and each marker goes with its last job.
/// </summary>
public class QueueMarkerTests : IDisposable
{
    private readonly GameHost _host = new();

    public QueueMarkerTests()
    {
        Assert.True(LessonsSeen.Prepare(1, 12));
        _host.LoadScene(GameConstan.IDSceneSeafood);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private const string Raw = "Scene3/Counter/RawLobster", Table = "Scene3/Dining/Table1", Place = "Scene3/Customers/Place2";

    /// <summary>The number each marker shows, or null where none shows.</summary>
    private string? Shown(string path) =>
        _host.Get(path + "/CheckClick") is { ActiveInHierarchy: true } m ? m.Find("Place")!.GetComponent<Text>()!.Value : null;

    [Fact]
    public void Each_job_shows_its_place_and_a_station_keeps_its_marker_for_its_second_job()
    {
        foreach (var path in new[] { Raw, Table, Place, Raw }) Assert.True(_host.Tap(path));
        Assert.Equal(4, ChefQueue.Count);
        Assert.Equal(("1", "2", "3"), (Shown(Raw), Shown(Table), Shown(Place)));

        for (int i = 0; i < 600 && ChefQueue.Count == 4; i++) _host.Step();
        _host.Step();
        Assert.Equal(3, ChefQueue.Count);                               // the first lobster is on its pan
        Assert.Equal(("3", "1", "2"), (Shown(Raw), Shown(Table), Shown(Place)));

        for (int i = 0; i < 60 * 20 && ChefQueue.Count > 0; i++) _host.Step();
        _host.Step();
        Assert.Equal(0, ChefQueue.Count);
        Assert.Equal((null, null, null), (Shown(Raw), Shown(Table), Shown(Place)));
    }

    [Fact]
    public void A_tap_on_a_customer_s_bubble_marks_its_place()
    {
        CusObject? seated = null;
        for (int i = 0; i < 60 * 30 && seated == null; i++)
        {
            _host.Step();
            seated = GameSetting.LstCusCreate.OfType<CusObject>().FirstOrDefault(c => c.StateMove && c.ObjStatus is { GameObject.ActiveInHierarchy: true });
        }
        Assert.NotNull(seated);
        var place = GameManage.Current!.LstItemClick.First(p => p != null && p.ObjCustomerCurrent == seated);
        Assert.True(_host.Tap(Raw));
        seated!.ObjStatus!.SelectStatus();
        _host.Step();
        Assert.Equal("2", Shown(place.GameObject.Path));
    }

    [Fact]
    public void No_marker_stays_behind_once_the_level_is_over()
    {
        foreach (var path in new[] { Raw, Table, Raw }) Assert.True(_host.Tap(path));
        _host.StepSeconds(0.2f);
        Assert.NotNull(Shown(Raw));
        EndScreens.SetMeasure(GameSetting.Star3);
        GameManage.Current!.EndGame();                                   // a win while jobs are still queued
        _host.StepSeconds(5f);
        Assert.Equal((null, null), (Shown(Raw), Shown(Table)));
    }
}
