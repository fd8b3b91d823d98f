using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The chef: works the job queue strictly in tap order, walking the kitchen's fixed paths from work point
/// to work point (one step per node), and acts on arrival. He carries at most two dishes.
/// </summary>
public sealed partial class MainChar : Component, IChef
{
    /// <summary>Where the walk network puts the hand pictures above the chef's feet, and where our figure's hands are.</summary>
    public const float HandPictureHeight = 230f;
    public const float FullHandSeconds = 1.2f;

    public static MainChar? Instance { get => PlayRecord.Current.Instances.Get<MainChar>(); private set => PlayRecord.Current.Instances.Set(value); }

    public int IDFoodLeft;
    public int IDFoodRight;
    public bool isHandLeft;
    public bool isHandRight;
    public TypeFoodHand _TypeFoodLeft;
    public TypeFoodHand _TypeFoodRight;
    public Target MoveTarget { get; set; } = Target.PAYMENT;
    public int CurrentIndexTouch { get; set; }
    public int IndexPos;
    public bool isIdle;
    public bool isMoveLeft, isMoveRight, isMoveUp, isMoveDown;
    public bool isCharInBar, isCharOutBar;
    public TypePosChar typeMove;
    public ItemClick? _itemClick;
    public ItemClick[] LstItemClick = Array.Empty<ItemClick>();
    public ControlHand? _controlHand;
    public GameObject? _ObjFullHand;
    public float _speedChar;
    public SkeletonAnimation? ObjSkeleton;
    public SortingGroup? ObjMesh;
    public string DataAssetName = "";

    /// <summary>The node the chef starts on, from the kitchen's plan (the Seafood one for a kitchen without a plan).</summary>
    public static int StartNode(int restaurant) => (KitchenPlan.For(restaurant) ?? SeafoodPlan.Plan).ChefStartNode;

    /// <summary>The Burger kitchen has no path tables: the chef slides straight to his work point.</summary>
    private static IReadOnlyList<int> BurgerWorkPoints => BurgerPlan.WorkPointNodes;
    public const float BurgerSlideSeconds = 0.35f;

    private PathWalker? _walker;

    public bool IsMoving => _walker?.IsMoving ?? false;
    public int currentPos => _walker?.CurrentNode ?? StartNode(GameSetting.IDRestaurant);
    public int indexPos => _walker?.Index ?? -1;

    private ChefPainter? Painter => ObjSkeleton?.Painter as ChefPainter;

    protected override void OnEnable()
    {
        Instance = this;
        StopWaiting();
        _speedChar = ManageWaymove.TimeWalkChar;
        _walker = GetComponent<PathWalker>() ?? AddComponent<PathWalker>();
        _walker.StepTime = _speedChar;
        _walker.Stepped -= OnStepped;
        _walker.Stepped += OnStepped;
        IndexPos = 0;
        _walker.Place(StartNode(GameSetting.IDRestaurant));
        isIdle = true;
        var manage = GameManage.Current;
        if (manage != null)
        {
            LstItemClick = manage.LstItemClick;
            manage.ObjCharacter = this;
        }
        SetLayer(_walker.CurrentNode);
        StateIdleAnimation();
    }

    protected override void OnDisable()
    {
        if (_walker != null) _walker.Stepped -= OnStepped;
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// The chef is handed his job: he walks to its target number's work point, and works there at the kind of
    /// place it names.
    /// </summary>
    public void Start(ChefJob job)
    {
        _job = job;
        CurrentIndexTouch = job.Index;
        MoveTarget = Target.PAYMENT;
        MoveCharacter();
    }

    private ChefJob _job;

    /// <summary>Sets off for the job he was handed.</summary>
    public void MoveCharacter()
    {
        isIdle = false;
        if (_walker == null) return;
        if (MoveTarget != Target.PAYMENT) return;
        var network = WalkNetwork.For(GameSetting.IDRestaurant);
        if (network == null)
        {
            SlideToWorkPoint();
            return;
        }
        var table = network.ChefTable(IndexPos);
        if (CurrentIndexTouch < 0 || CurrentIndexTouch >= table.Count)
        {
            Log.Warn($"Chef: no path from point {IndexPos} to target {CurrentIndexTouch}");
            StateCharDone();
            return;
        }
        _walker.StepTime = _speedChar;
        if (!_walker.Walk(table[CurrentIndexTouch], Arrived)) StateCharDone();
    }

    private void SlideToWorkPoint()
    {
        int node = BurgerWorkPoints[Math.Clamp(CurrentIndexTouch, 0, BurgerWorkPoints.Count - 1)];
        _walker!.Stop();
        _walker.CurrentNode = node;
        SetLayer(node);
        AnimMainChar(SkeletonAnimation.Side, AnimName.WALK, true, 1f, false);
        GameObject.MoveTo(Map.NodePosition(node), BurgerSlideSeconds, Ease.InOutQuad).OnComplete(Arrived);
    }

    /// <summary>Pops the finished job and starts the next one.</summary>
    public void StateCharDone()
    {
        if (ChefQueue.JobDone() is { } next) Start(next);
    }

    public void SetSpeedChar(float _speed)
    {
        _speedChar = _speed;
        if (_walker != null) _walker.StepTime = _speed;
    }

    public void OnPauseAnimation()
    {
        if (ObjSkeleton != null) ObjSkeleton.TimeScale = 0f;
    }

    public void UnPauseAnimation()
    {
        if (ObjSkeleton != null) ObjSkeleton.TimeScale = 1f;
        _walker?.Resume();
    }

    /// <summary>The win: drops the dishes, cheers once and leaves a second later.</summary>
    public void MCHappy()
    {
        StopWaiting();
        HideHand(ChefHand.Left);
        HideHand(ChefHand.Right);
        AnimMainChar(SkeletonAnimation.Front, AnimName.HAPPY, false, 1f, false);
        GameObject.DelayedCall(1f, () => GameObject.Destroy(GameObject));
    }

    private void OnStepped(PathStep step)
    {
        int c = step.From, n = step.To;
        string anim = isHandLeft ? (isHandRight ? "2" : "1") : "";
        if (n > c && n - c < ManageWaymove.sizeMapX)
            Face(ref isMoveLeft, SkeletonAnimation.Side, false, anim.Length == 0 ? AnimName.WALK : "WALK-HAND" + anim, new(65, 0), new(-60, 0));
        else if (n < c && c - n < ManageWaymove.sizeMapX)
            Face(ref isMoveRight, SkeletonAnimation.Side, true, anim.Length == 0 ? AnimName.WALK : "WALK-HAND" + anim, new(-65, 0), new(60, 0));
        else if (n >= c + ManageWaymove.sizeMapX)
            Face(ref isMoveUp, SkeletonAnimation.Back, false, anim.Length == 0 ? AnimName.WALK : "WALK-HAND-" + anim, new(72, 0), new(-72, 0));
        else
            Face(ref isMoveDown, SkeletonAnimation.Front, false, anim.Length == 0 ? AnimName.WALK : "WALK-HAND-" + anim, new(72, 0), new(-72, 0));
        SetLayer(n);
    }

    /// <summary>Turns to a step's direction; the walk animation restarts only when the direction changes.</summary>
    private void Face(ref bool flag, string look, bool mirrored, string anim, Vector2 left, Vector2 right)
    {
        bool already = flag;
        isMoveLeft = isMoveRight = isMoveUp = isMoveDown = false;
        flag = true;
        if (ObjSkeleton != null) ObjSkeleton.FlipX = mirrored;
        // With a dish in the right hand only, the walk is left as it is.
        if (!isHandLeft && isHandRight) return;
        PlaceHands(left, right);
        if (!already) AnimMainChar(look, anim, true, 1f, true);
    }

    internal void SetLayer(int node)
    {
        if (ObjMesh == null) return;
        if (node < 56 && !isCharInBar)
        {
            ObjMesh.SortingLayerName = "CharInBar";
            isCharInBar = true;
            isCharOutBar = false;
        }
        else if (node > 56 && !isCharOutBar)
        {
            ObjMesh.SortingLayerName = "CharOutBar";
            isCharOutBar = true;
            isCharInBar = false;
        }
    }

    private void Arrived()
    {
        if (ObjSkeleton != null) ObjSkeleton.FlipX = false;
        switch (GameSetting.IDRestaurant)
        {
            case 2: CheckTargetAction_Res2(); break;
            case 3: CheckTargetAction_Res3(); break;
            default: CheckTargetAction_Res1(); break;
        }
    }

    /// <summary>The idle pose by what the hands hold.</summary>
    public void StateIdleAnimation()
    {
        if (ObjSkeleton != null) ObjSkeleton.FlipX = false;
        if (!isHandLeft && !isHandRight) AnimMainChar(SkeletonAnimation.Front, AnimName.STAND, true, 1f, false);
        else if (isHandLeft && !isHandRight)
        {
            PlaceHands(new(72, 0), null);
            AnimMainChar(SkeletonAnimation.Front, "STAND-HAND-1", true, 1f, false);
        }
        else
        {
            PlaceHands(new(72, 0), new(-72, 0));
            AnimMainChar(SkeletonAnimation.Front, "STAND-HAND-2", true, 1f, false);
        }
    }

    public void AnimMainChar(string DataAsset, string AnimName, bool loop, float speed, bool StateMove)
    {
        if (!StateMove) isMoveLeft = isMoveRight = isMoveUp = isMoveDown = false;
        if (ObjSkeleton == null) return;
        if (DataAssetName != DataAsset)
        {
            ObjSkeleton.SkeletonData = DataAsset;
            ObjSkeleton.Initialize(true);
            DataAssetName = DataAsset;
        }
        ObjSkeleton.SetAnimation(0, AnimName, loop);
        ObjSkeleton.TimeScale = GameSetting.isOnPauseGame ? 0f : speed;
    }

    /// <summary>The hand objects' places; x as the walk network gives them, y at the pictures' height.</summary>
    private void PlaceHands(Vector2 left, Vector2? right)
    {
        if (_controlHand?.HandLeft != null) _controlHand.HandLeft.Transform.LocalPosition = left with { Y = HandPictureHeight };
        if (right is { } r && _controlHand?.HandRight != null) _controlHand.HandRight.Transform.LocalPosition = r with { Y = HandPictureHeight };
    }
}
