using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Level;

/// <summary>
/// One customer of the Seafood or BBQ kitchen: walks in, takes the first free place, orders one or two
/// dishes, waits with its patience bar, is served dish by dish, eats, pays into the place's coin pile and
/// walks out; or leaves hungry when its patience runs out.
/// </summary>
public sealed partial class CusObject : Component, ICustomer
{
    public const string LayerWalking = "CharOutBar";
    /// <summary>
    /// Seated customers and their bubbles draw over the chef wherever he stands (at the counter his figure
    /// reaches up to their legs, at a table he stands between them), so he never hides an order or a mood.
    /// </summary>
    public const string LayerSeated = "CharOutBar";
    public const int SeatedOrder = 1;
    /// <summary>A walking customer nearer the front than the seated ones (lower on the screen) draws over them.</summary>
    public const int NearOrder = SeatedOrder + 1;

    public int ID_Cus { get; set; }
    public int IndexCustomer { get; set; }
    public Target MoveTarget { get; private set; } = Target.START;
    /// <summary>Path number within the table of the current target (the place 0..3).</summary>
    public int CurrentIndexTouch;

    /// <summary>Position of the start node 78; the customer appears one node width to its left.</summary>
    public Vector2 PosOrigin;

    public bool isMoveLeft, isMoveRight, isMoveDown, isMoveUp;

    /// <summary>The kitchen's station list, taken from the level driver at spawn; 0..3 are the places.</summary>
    public ItemClick[] LstItemClick = Array.Empty<ItemClick>();
    /// <summary>The place this customer holds.</summary>
    public ItemClick? _itemClick;
    public int IndexLine;
    /// <summary>The chef's work point serving the place: 2 for places 0 and 1, 3 for places 2 and 3.</summary>
    public int IdClick;
    public TypePosChar _typePos;

    /// <summary>Seated, from sitting down until it gets up.</summary>
    public bool StateMove { get; private set; }

    public bool _cusSad, _cusAngry;
    /// <summary>Has been sad, so the like heart on its bar stays hidden.</summary>
    public bool isPlusHeart;
    /// <summary>Has already given its like.</summary>
    public bool isPlusLikes;
    /// <summary>Leaving because its patience ran out.</summary>
    public bool isHungry;

    public StatusObj? ObjStatus;
    public SkeletonAnimation? ObjSkeleton;
    /// <summary>The three looks of the skeleton: 0 front, 1 back, 2 side.</summary>
    public readonly string[] LstSkeletonAsset = { SkeletonAnimation.Front, SkeletonAnimation.Back, SkeletonAnimation.Side };
    public RectTransform RtfCustomer => Transform;
    /// <summary>The drawn body; mirrored to face left.</summary>
    public RectTransform? RtfBody;

    private PathWalker? _walker;
    private SortingGroup? _layer;
    private GameObject? _customerRoot;

    private PathWalker Walker => _walker ??= GetComponent<PathWalker>() ?? AddComponent<PathWalker>();
    private SortingGroup Layer => _layer ??= GetComponent<SortingGroup>() ?? AddComponent<SortingGroup>();

    /// <summary>The path being walked.</summary>
    public IReadOnlyList<int> LstPositionMove => Walker.Path;
    /// <summary>Index of the step under way in the path; -1 when not walking.</summary>
    public int indexPos => Walker.Index;
    public int currentPos => Walker.CurrentNode;
    public int nextPos => Walker.NextNode;
    /// <summary>Position of the pending next node.</summary>
    public Vector2 WalkData => Walker.WalkData;
    /// <summary>A walk is under way, or held by the pause.</summary>
    public bool IsMoving => Walker.IsMoving;

    protected override void OnEnable() => Layer.SortingLayerName = LayerWalking;

    public void InitDataCustomerObject()
    {
        Walker.Body = RtfBody?.GameObject;
        Walker.Stepped += OnStepped;
        _customerRoot = GameObject.Parent;
        Walker.Place(WalkNetwork.SpawnNode);
        PosOrigin = Map.Instance.LstNodePostion[WalkNetwork.SpawnNode];
        MoveTarget = Target.START;
        Transform.Position = new Vector2(PosOrigin.X - ManageWaymove.sizeWidth, PosOrigin.Y);
        LstItemClick = GameManage.Current?.LstItemClick ?? Array.Empty<ItemClick>();
        MoveCustomer();
    }

    /// <summary>Puts the customer under a new parent where it stands on the canvas.</summary>
    private void MoveUnder(GameObject? parent)
    {
        var at = Transform.Position;
        GameObject.SetParent(parent);
        Transform.Position = at;
    }
}
