/*
 * Checks the hand-kept walk tables of ManageWaymove against the node numbers listed here. AllPaths
 * turns each path of both kitchens into a case with its start, its nodes and its expected end, and
 * the theory walks that case step by step over a grid of 26 nodes per row. The remaining tests pin
 * one short path, compare WalkNetwork with the same node numbers, and make sure the shared tables
 * are read-only.
 */
namespace Sizzleton.Game.Tests.Level;

public class PathTableTests
{
    private const int SeafoodEntrance = 84, BbqEntrance = 83, Exit = 75, Spawn = 78;
    /// <summary>
    /// Indexed by place number: entry p is both the last node of chair path p and the node exit
    /// path p sets out from.
    /// </summary>
    private static readonly int[] SeafoodPlaces = [85, 89, 92, 96], BbqPlaces = [112, 115, 119, 122];
    private static readonly int[] SeafoodChef = [67, 10, 17, 87, 94], BbqChef = [13, 10, 15, 87, 94]; // start, points 1..4

    /// <summary>Every path of both kitchens: where its walker stands, the path, and where it must end.</summary>
    public static TheoryData<string, int, int[], int> AllPaths()
    {
        var data = new TheoryData<string, int, int[], int>();
        void Kitchen(string k, int entrance, int[] places, int[] chef,
            IReadOnlyList<IReadOnlyList<int>> start, IReadOnlyList<IReadOnlyList<int>> chair,
            IReadOnlyList<IReadOnlyList<int>> exit, IReadOnlyList<IReadOnlyList<int>>[] chefTables)
        {
            // The counts are asserted while the data is built, so a missing or extra path fails
            // instead of going untested.
            Assert.Single(start);
            data.Add($"{k} start", Spawn, [.. start[0]], entrance);
            Assert.Equal(4, chair.Count);
            Assert.Equal(4, exit.Count);
            for (int p = 0; p < 4; p++)
            {
                data.Add($"{k} to place {p}", entrance, [.. chair[p]], places[p]);
                data.Add($"{k} out of place {p}", places[p], [.. exit[p]], Exit);
            }
            // Table 0 leaves from the chef's start and tables 1 to 4 from points 1 to 4, so the
            // tables must be passed in that order. Targets have no start entry, hence to + 1: from
            // 1, to 0 is point 1 to itself.
            for (int from = 0; from < 5; from++)
            {
                Assert.Equal(4, chefTables[from].Count);
                for (int to = 0; to < 4; to++)
                    data.Add($"{k} chef {from} to point {to + 1}", chef[from], [.. chefTables[from][to]], chef[to + 1]);
            }
        }
        Kitchen("Seafood", SeafoodEntrance, SeafoodPlaces, SeafoodChef,
            ManageWaymove.S_LstPositionStart, ManageWaymove.S_LstCusTakeChair, ManageWaymove.S_LstCusToExit,
            [ManageWaymove.S_LstWaitToPoint, ManageWaymove.S_LstPaymentToPoint, ManageWaymove.S_LstFood1ToPoint,
             ManageWaymove.S_LstFood2ToPoint, ManageWaymove.S_LstFood3ToPoint]);
        Kitchen("BBQ", BbqEntrance, BbqPlaces, BbqChef,
            ManageWaymove.BBQ_LstPositionStart, ManageWaymove.BBQ_LstCusTakeChair, ManageWaymove.BBQ_LstCusToExit,
            [ManageWaymove.BBQ_LstWaitToPoint, ManageWaymove.BBQ_LstPaymentToPoint, ManageWaymove.BBQ_LstFood1ToPoint,
             ManageWaymove.BBQ_LstFood2ToPoint, ManageWaymove.BBQ_LstFood3ToPoint]);
        return data;
    }

    /// <summary>
    /// A difference of 26 is one row up or down. A difference of 1 counts only within a row: 77 and
    /// 78 are consecutive but lie in rows 2 and 3, so they are not neighbours.
    /// </summary>
    private static bool Neighbours(int a, int b) =>
        Math.Abs(a - b) == 26 || (Math.Abs(a - b) == 1 && a / 26 == b / 26);

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_path_steps_between_neighbouring_nodes_of_the_lower_half_and_ends_where_it_leads(
        string name, int from, int[] path, int end)
    {
        Assert.True(path[^1] == end, $"{name} ends on {path[^1]}, not {end}");
        if (from == end)
        {
            Assert.Equal([end], path);                           // already there: the point's node alone
            return;
        }
        // Paths leave out the node the walker stands on, so the first step is measured from there.
        int at = from;
        foreach (var node in path)
        {
            Assert.True(Neighbours(at, node), $"{name} jumps from {at} to {node}");
            Assert.InRange(node, 0, 5 * 26 - 1);                 // rows 0..4: everything walks below the bubbles
            at = node;
        }
        Assert.True(path.Distinct().Count() == path.Length && !path.Contains(from), $"{name} visits a node twice");
    }

    [Fact]
    public void A_seafood_customer_takes_place_0_in_one_step_from_the_entrance()
    {
        // The theory would also accept a detour from 84 to 85; this holds the path to a single
        // step.
        Assert.Equal([85], ManageWaymove.S_LstCusTakeChair[0]);
    }

    [Fact]
    public void Only_the_playable_kitchens_have_a_walk_network_and_it_names_the_nodes_of_its_tables()
    {
        Assert.Null(WalkNetwork.For(3));
        foreach (var (id, entrance, places, chef) in new[] { (1, SeafoodEntrance, SeafoodPlaces, SeafoodChef), (2, BbqEntrance, BbqPlaces, BbqChef) })
        {
            var net = WalkNetwork.For(id)!;
            Assert.Equal(id, net.IDRestaurant);
            Assert.Equal(entrance, net.EntranceNode);
            Assert.Equal(places, net.PlaceNodes);
            Assert.Equal(chef, Enumerable.Range(0, 5).Select(net.ChefNode));
            Assert.Equal(entrance, net.LstPositionStart[0][^1]);
            for (int p = 0; p < 4; p++) Assert.Equal(places[p], net.LstCusTakeChair[p][^1]);
            for (int from = 0; from < 5; from++)
                for (int to = 0; to < 4; to++) Assert.Equal(chef[to + 1], net.ChefTable(from)[to][^1]);
        }
        // Same compares references: the network must hand out the table itself, not an equal copy.
        // Index 3 is Food2, after wait, payment and Food1.
        Assert.Same(ManageWaymove.S_LstFood2ToPoint, WalkNetwork.Seafood.ChefTable(3));
        Assert.Same(ManageWaymove.BBQ_LstCusToExit, WalkNetwork.BBQ.LstCusToExit);
    }

    [Fact]
    public void The_shared_tables_cannot_be_changed_in_place()
    {
        // The cast gets past the read-only interface; a bare array or list would accept the write,
        // a read-only wrapper throws.
        var path = (IList<int>)ManageWaymove.S_LstCusTakeChair[0];
        Assert.Throws<NotSupportedException>(() => path[0] = 1);
    }
}
