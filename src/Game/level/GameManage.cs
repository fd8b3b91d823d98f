using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Level;

/// <summary>
/// Runs one level in a kitchen: spawns customers at the level's interval, keeps the one-second countdown,
/// applies the losing rules and the end test of the level type, and starts the win sequence or a rescue offer.
/// </summary>
public sealed partial class GameManage : Singleton<GameManage>
{
    /// <summary>At most this many customers inside (walking in or seated, not leaving) before arrivals wait.</summary>
    public const int MaxCustomersInside = 4;
    public const float MinTimeCreateCustomer = 7f;
    public const float MaxTimeCreateCustomer = 9f;

    /// <summary>Template paths of the scene's customer looks, used in turn.</summary>
    public string[] CustomerTemplates = Array.Empty<string>();

    /// <summary>Parent of every spawned customer.</summary>
    public GameObject? LstCustomer;

    /// <summary>The level-complete banner, shown at a win.</summary>
    public GameObject? YouWin;

    // The scene's other parts as the driver reaches them; each may be missing.
    public IChef? ObjCharacter;
    public ILevelHud? Hud;
    public ILevelRouter? Router;
    public ILevelAudio? Audio;
    public ITutorialOverlay? Tutorial;

    /// <summary>The chef while he is still in the scene (he leaves it a second after a win).</summary>
    public IChef? Chef => Live(ObjCharacter);

    private static T? Live<T>(T? part) where T : class => part is Component { IsDestroyed: true } ? null : part;

    /// <summary>Seconds of unblocked time since the last spawn.</summary>
    public float time;
    /// <summary>Seconds to wait before the next spawn; 0 at wake, so the first customer comes at once.</summary>
    public float timeInitCus;
    public int Cus_Index;
    /// <summary>Order record of the last spawned customer, cycling 1..Max_Cus.</summary>
    public int CountCusTus;
    public int IndexCustomerWait;
    public ICustomer? ObjCus;

    protected override void Awake()
    {
        base.Awake();
        if (!IsTheInstance) return;
        GameSetting.isPlayGame = false;
        timeInitCus = 0f;
        GameSetting.LstCusCreate = new List<ICustomer>();
        ChefQueue.JobAdded += MoveCharacter;
    }

    protected override void OnDestroy()
    {
        ChefQueue.JobAdded -= MoveCharacter;
        base.OnDestroy();
    }

    // A second driver destroys itself at the end of the frame; until then it must not touch the level.
    private bool IsTheInstance => ReferenceEquals(Current, this);

    protected override void OnEnable()
    {
        if (!IsTheInstance) return;
        GameSetting.TimeCreateCustomer = Runtime.Current!.Random.Range(MinTimeCreateCustomer, MaxTimeCreateCustomer);
        ChefQueue.Clear();
        ResetData();
    }

    public void ResetData()
    {
        CountCusTus = 0;
        GameSetting.isHungry = false;
        GameSetting.isItemFire = false;
        GameSetting.isItemRecebin = false;
        GameSetting.Current_Coins = 0;
        GameSetting.Current_Dishes = 0;
        GameSetting.Current_Likes = 0;
        GameSetting.Coins_TIP = 0;
        LevelStats.Reset();
    }

    protected override void Update()
    {
        if (!IsTheInstance || IsTutorialOnScreen || GameSetting.isOnPauseGame || GameSetting.CountCheckPoint >= MaxCustomersInside) return;
        time += Time.DeltaTime;
        if (CustomersLeftToSpawn() && time >= timeInitCus)
        {
            CreateCustomer();
            timeInitCus = GameSetting.TimeCreateCustomer;
        }
    }

    private bool IsTutorialOnScreen => Live(Tutorial) is { IsOnScreen: true };

    /// <summary>A lesson step on screen keeps the level paused until it is done (the burn lesson).</summary>
    public bool LessonHoldsPause => Tutorial is { IsOnScreen: true, HoldsPause: true };

    /// <summary>
    /// In customer-count levels CUS_NUM drops only when a customer reaches the entrance, so the ones still on
    /// their way there are already spoken for; spawning past them would take CUS_NUM below 0.
    /// </summary>
    private bool CustomersLeftToSpawn()
    {
        if (GameSetting.CUS_NUM <= 0) return false;
        if (LevelType.Current.Limit != LevelLimit.Customers) return true;
        int walkingIn = 0;   // asked every frame: a plain loop
        foreach (var c in GameSetting.LstCusCreate)
            if (!c.IsDestroyed && c.MoveTarget == Target.START) walkingIn++;
        return GameSetting.CUS_NUM > walkingIn;
    }

    /// <summary>Spawns one customer with the next look and the next order record.</summary>
    public void CreateCustomer()
    {
        time = 0f;
        if (CustomerTemplates.Length == 0)
        {
            Log.Error("GameManage: the scene gives no customer templates");
            return;
        }
        if (Cus_Index >= CustomerTemplates.Length) Cus_Index = 0;
        var obj = Resources.Instantiate(CustomerTemplates[Cus_Index], LstCustomer ?? GameObject);
        var cus = obj?.GetComponent<ICustomer>();
        if (cus == null)
        {
            Log.Error($"GameManage: customer template '{CustomerTemplates[Cus_Index]}' made no customer");
            if (obj != null) GameObject.Destroy(obj);
            return;
        }
        CountCusTus = CountCusTus + 1 > GameSetting.Max_Cus ? 1 : CountCusTus + 1;
        obj!.SetAsLastSibling();
        cus.IndexCustomer = IndexCustomerWait;
        cus.ID_Cus = CountCusTus;
        ObjCus = cus;
        cus.InitDataCustomerObject();
        GameSetting.LstCusCreate.Add(cus);
        IndexCustomerWait++;
        Cus_Index = (Cus_Index + 1) % CustomerTemplates.Length;
        GameSetting.CountCheckPoint++;
    }

    /// <summary>A customer reached the entrance: one fewer to come in customer-count levels.</summary>
    public void SetCustomer()
    {
        if (LevelType.Current.Limit != LevelLimit.Customers) return;
        GameSetting.CUS_NUM = Math.Max(0, GameSetting.CUS_NUM - 1);
        ShowCustomersLeft();
    }

    /// <summary>Writes the customers still to come on the top bar.</summary>
    public void ShowCustomersLeft()
    {
        var label = Live(Hud)?.txtCusNum;
        if (label != null) label.Value = GameSetting.CUS_NUM.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the level's limit on the top bar: the time left as m:ss, or the customers still to come.</summary>
    public void ShowLimit()
    {
        if (LevelType.Current.Limit == LevelLimit.Seconds) Live(Hud)?.ConvertIntToTime(GameSetting.CUS_NUM);
        else ShowCustomersLeft();
    }

    /// <summary>A job joined the queue: when it is the only one, the chef was idle and sets off for it at once.</summary>
    public void MoveCharacter(ChefJob job)
    {
        if (ChefQueue.Count == 1) Chef?.Start(job);
    }
}
