namespace Sizzleton.Game.Level;

/// <summary>
/// One kitchen's walk network: the path tables of <see cref="ManageWaymove"/> with the nodes they lead
/// to, so that customers and chef pick their paths in one place.
/// </summary>
public sealed class WalkNetwork
{
    /// <summary>Node a customer starts from; it is drawn one node width to the left of it.</summary>
    public const int SpawnNode = 78;
    public const int ExitNode = 75;

    public static readonly WalkNetwork Seafood = new(
        1, entranceNode: 84, placeNodes: [85, 89, 92, 96],
        chefStartNode: 67, workPointNodes: [10, 17, 87, 94],
        ManageWaymove.S_LstPositionStart, ManageWaymove.S_LstCusTakeChair, ManageWaymove.S_LstCusToExit,
        [ManageWaymove.S_LstWaitToPoint, ManageWaymove.S_LstPaymentToPoint, ManageWaymove.S_LstFood1ToPoint,
         ManageWaymove.S_LstFood2ToPoint, ManageWaymove.S_LstFood3ToPoint]);

    public static readonly WalkNetwork BBQ = new(
        2, entranceNode: 83, placeNodes: [112, 115, 119, 122],
        chefStartNode: 13, workPointNodes: [10, 15, 87, 94],
        ManageWaymove.BBQ_LstPositionStart, ManageWaymove.BBQ_LstCusTakeChair, ManageWaymove.BBQ_LstCusToExit,
        [ManageWaymove.BBQ_LstWaitToPoint, ManageWaymove.BBQ_LstPaymentToPoint, ManageWaymove.BBQ_LstFood1ToPoint,
         ManageWaymove.BBQ_LstFood2ToPoint, ManageWaymove.BBQ_LstFood3ToPoint]);

    private readonly IReadOnlyList<IReadOnlyList<int>>[] _chefTables;

    private WalkNetwork(int idRestaurant, int entranceNode, int[] placeNodes, int chefStartNode, int[] workPointNodes,
        IReadOnlyList<IReadOnlyList<int>> start, IReadOnlyList<IReadOnlyList<int>> takeChair,
        IReadOnlyList<IReadOnlyList<int>> toExit, IReadOnlyList<IReadOnlyList<int>>[] chefTables)
    {
        IDRestaurant = idRestaurant;
        EntranceNode = entranceNode;
        PlaceNodes = Array.AsReadOnly(placeNodes);
        ChefStartNode = chefStartNode;
        WorkPointNodes = Array.AsReadOnly(workPointNodes);
        LstPositionStart = start;
        LstCusTakeChair = takeChair;
        LstCusToExit = toExit;
        _chefTables = chefTables;
    }

    /// <summary>The walk network of a restaurant; null where no customer or chef paths exist (Burger).</summary>
    public static WalkNetwork? For(int idRestaurant) => idRestaurant switch
    {
        1 => Seafood,
        2 => BBQ,
        _ => null,
    };

    public int IDRestaurant { get; }
    public int EntranceNode { get; }
    /// <summary>Node of each customer place 0..3.</summary>
    public IReadOnlyList<int> PlaceNodes { get; }
    public int ChefStartNode { get; }
    /// <summary>Node of work point 1..4, at index 0..3 (the target number).</summary>
    public IReadOnlyList<int> WorkPointNodes { get; }

    public IReadOnlyList<IReadOnlyList<int>> LstPositionStart { get; }
    public IReadOnlyList<IReadOnlyList<int>> LstCusTakeChair { get; }
    public IReadOnlyList<IReadOnlyList<int>> LstCusToExit { get; }

    /// <summary>The chef's path table for where he stands: 0 start, 1..4 work point 1..4.</summary>
    public IReadOnlyList<IReadOnlyList<int>> ChefTable(int indexPos) => _chefTables[indexPos];

    /// <summary>The node the chef stands on at a position (0 start, 1..4 work point).</summary>
    public int ChefNode(int indexPos) => indexPos == 0 ? ChefStartNode : WorkPointNodes[indexPos - 1];
}
