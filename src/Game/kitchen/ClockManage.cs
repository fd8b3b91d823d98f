using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// A station's cooking timer, drawn as a clock whose ring fills. Activating its object starts it: food
/// cooks for <see cref="TimeCook"/>, stays done for <see cref="TimeBurn"/> while the ring turns red, then
/// burns. Machines and pots fill all their empty slots at once when the time is up and never burn.
/// </summary>
public sealed class ClockManage : Component
{
    public const float DefaultBurnTime = 8f;
    public const float ShortCookTime = 1f;

    /// <summary>Seconds before burning when the clock starts to shake and beep.</summary>
    public const float WarnSeconds = 2.5f;
    private bool _warned;

    public ClockEffect? _clockEffect;
    public GameObject? ObjFire;
    public bool isFull;
    public bool isComplete;
    public bool isBurn;
    /// <summary>The burnt lobster is the fast-cooking lesson's prop, not food the player cooked.</summary>
    public bool isTusBurn;
    public Image? imgProduct;
    public List<int> LstCoffee = new();
    public GameObject[] FriedFood = Array.Empty<GameObject>();
    public TypeClock _typeClock;
    public Image? imgClock;
    public Image? imgFull;
    public float TimeCook;
    public float TimeBurn = DefaultBurnTime;
    public float _time;

    /// <summary>
    /// Nothing on the station: not cooking, and no food left on it. A timer that hid itself can still hold
    /// done food (no-burning booster) waiting to be taken, or burnt food waiting for its discard.
    /// </summary>
    public bool IsFree => !isFull && !isComplete && !isBurn;

    /// <summary>Food on the station that is not done yet.</summary>
    public bool IsCooking => isFull && !isComplete && !isBurn;

    /// <summary>Game seconds until food that is cooking is done.</summary>
    public float CookLeft => MathF.Max(0f, TimeCook - _time);

    /// <summary>Raised once when the food burns (the kitchen's burn lesson listens).</summary>
    public event Action<ClockManage>? Burnt;

    /// <summary>Raised when the food is done or a machine's portions are ready (for the done sound).</summary>
    public event Action<ClockManage>? Done;

    private static bool TutorialOnScreen => GameManage.Current?.Tutorial?.IsOnScreen == true;

    protected override void OnEnable()
    {
        _time = 0f;
        _warned = false;
        isFull = true;
        // A restarted pan begins a new dish: what was left of the last one no longer counts.
        isComplete = false;
        isBurn = false;
        ObjFire?.SetActive(true);
        SetClock("Clock/Clock1", "Clock/Clock1Full");
        TimeCook = TimerKinds.CookTime(_typeClock);
        if (TimerKinds.Burns(_typeClock)) TimeBurn = TimerKinds.BurnTime(_typeClock);
        if (TimerKinds.Burns(_typeClock) || _typeClock is TypeClock.MACHINE_FRIED or TypeClock.MACHINE_WINE or TypeClock.BBQPOT_SOUP)
            _clockEffect?.OnPlayEffect1();
        if (TimerKinds.Burns(_typeClock))
        {
            SetProduct(TimerKinds.FoodPicture(_typeClock, 1));
            AudioManage.Current?.PlayEffect("sizzle_start");
        }
        if (_typeClock == TypeClock.MACHINE_COFFEE) SetProduct(TimerKinds.SlotPicture(_typeClock, false));
        if (TimerKinds.HasCups(_typeClock) || TimerKinds.IsPot(_typeClock)) DrawSlots();

        if (TutorialOnScreen) TimeCook = ShortCookTime;
        else
        {
            if (GameSetting.isBoostCook) TimeCook *= 0.5f;
            if (GameSetting.isBoostCookFast) TimeCook = ShortCookTime;
        }
        imgProduct?.GameObject.SetActive(true);
    }

    /// <summary>
    /// The fast-cooking booster: food still cooking is done one second after it went on, or at once when it
    /// has been on longer, with its whole done window still ahead.
    /// </summary>
    public void CookFast()
    {
        if (_time >= TimeCook) return;
        TimeCook = ShortCookTime;
        _time = Math.Min(_time, TimeCook);
        if (imgFull != null) imgFull.FillAmount = _time / TimeCook;
    }

    protected override void OnDisable()
    {
        isFull = false;
        ObjFire?.SetActive(false);
        StopWarning();
    }

    protected override void Update()
    {
        if (GameSetting.isOnPauseGame) return;
        float dt = Time.DeltaTime;
        if (_time < TimeCook)
        {
            _time += dt;
            if (imgFull != null) imgFull.FillAmount += dt / MathF.Max(TimeCook, 1e-3f);
            return;
        }
        if (_time < TimeCook + TimeBurn)
        {
            if (!isComplete && !Finish()) return;
            if (GameSetting.isBoostNofire)
            {
                HideTimer();
                return;
            }
            // A lesson waits for the player: done food stays done on its pan until the lesson is over, so
            // its next hand (pick it up) can always be followed.
            if (TutorialOnScreen) return;
            _time += dt;
            if (imgFull != null) imgFull.FillAmount += dt / MathF.Max(TimeBurn, 1e-3f);
            if (!_warned && TimerKinds.Burns(_typeClock) && TimeCook + TimeBurn - _time <= WarnSeconds) Warn();
            return;
        }
        if (!isBurn) Burn();
    }

    /// <summary>The moment the food is done. Returns false when the timer hid itself.</summary>
    private bool Finish()
    {
        if (TimerKinds.IsPan(_typeClock))
        {
            // Done food waits for the chef: its clock beats until it is taken or burns.
            _clockEffect?.OnPlayEffect2(_clockEffect.OnPlayEffect3);
            SetProduct(TimerKinds.FoodPicture(_typeClock, 2));
            isComplete = true;
            ClockBurn();
            AudioManage.Current?.PlayEffect("food_done");
            Done?.Invoke(this);
            return true;
        }
        if (TimerKinds.IsGrill(_typeClock))
        {
            _clockEffect?.OnPlayEffect2(_clockEffect.OnPlayEffect3);
            SetProduct(TimerKinds.FoodPicture(_typeClock, 2));
            isComplete = true;
            Done?.Invoke(this);
            if (TutorialOnScreen)
            {
                bool steak = _typeClock == TypeClock.BITTET_GILL;
                GameManage.Current?.Tutorial?.Advance(steak ? 2 : 8, steak ? 3 : 9);
                HideTimer();
                return false;
            }
            ClockBurn();
            return true;
        }
        int slots = TimerKinds.Slots(_typeClock);
        for (int i = 0; i < slots && i < LstCoffee.Count; i++)
        {
            if (LstCoffee[i] != 0) continue;
            LstCoffee[i] = 1;
            ShowSlot(i, true);
        }
        if (_typeClock == TypeClock.MACHINE_COFFEE) SetProduct(TimerKinds.SlotPicture(_typeClock, true));
        isComplete = true;
        Done?.Invoke(this);
        HideTimer();
        return false;
    }

    /// <summary>Food about to burn: the clock and the food shake and a warning beeps, not only the red ring.</summary>
    private void Warn()
    {
        _warned = true;
        // With reduced motion the clock stands still: its red ring, the food's pulse and the beep still warn.
        if (!PlayOptions.ReducedMotion) GameObject.RotateTo(14f, 0.08f, Ease.InOutSine).From(-14f).SetLoops(-1, LoopType.Yoyo);
        imgProduct?.GameObject.ScaleTo(1.08f, 0.12f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        AudioManage.Current?.PlayEffect("burn_warning");
    }

    private void StopWarning()
    {
        if (!_warned) return;
        GameObject.KillTweens();
        Transform.LocalRotation = 0f;
        if (imgProduct != null)
        {
            imgProduct.GameObject.KillTweens();
            imgProduct.Transform.LocalScale = System.Numerics.Vector2.One;
        }
    }

    private void Burn()
    {
        StopWarning();
        AudioManage.Current?.PlayEffect("food_burnt");
        _clockEffect?.StopEffect();
        SetProduct(TimerKinds.FoodPicture(_typeClock, 3));
        isComplete = false;
        isBurn = true;
        GameSetting.isItemFire = true;
        LevelStats.FoodsBurnt++;
        HideTimer();
        Burnt?.Invoke(this);
    }

    /// <summary>The chef takes the food (or the burnt food is thrown away): the station is free.</summary>
    public void GetFood()
    {
        isTusBurn = false;
        isFull = false;
        isComplete = false;
        isBurn = false;
        imgProduct?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>The clock turns red for the done window.</summary>
    public void ClockBurn() => SetClock("Clock/Clock2", "Clock/Clock2Full");

    /// <summary>The fast-cooking lesson shows a burnt lobster on the pan.</summary>
    public void SetTusBurn()
    {
        isBurn = true;
        isTusBurn = true;
        if (imgProduct == null) return;
        imgProduct.GameObject.SetActive(true);
        imgProduct.Sprite = Resources.LoadSprite($"Seafood/Up{GameSetting.PanLobster_Up}/Lobster3");
    }

    /// <summary>Empties the first ready portion slot of a machine or pot (the chef took it).</summary>
    public bool TakePortion()
    {
        int slots = TimerKinds.Slots(_typeClock);
        for (int i = 0; i < slots && i < LstCoffee.Count; i++)
        {
            if (LstCoffee[i] != 1) continue;
            TakePortion(i);
            return true;
        }
        return false;
    }

    /// <summary>Empties one slot: its cup shows empty, its bowl hides.</summary>
    public void TakePortion(int slot)
    {
        if (slot < 0 || slot >= LstCoffee.Count) return;
        LstCoffee[slot] = 0;
        ShowSlot(slot, false);
    }

    public int ReadyPortions
    {
        get
        {
            int n = 0, slots = TimerKinds.Slots(_typeClock);
            for (int i = 0; i < slots && i < LstCoffee.Count; i++) if (LstCoffee[i] == 1) n++;
            return n;
        }
    }

    private void HideTimer()
    {
        if (imgFull != null) imgFull.FillAmount = 0f;
        GameObject.SetActive(false);
    }

    private void SetClock(string face, string ring)
    {
        if (imgClock != null) imgClock.Sprite = Resources.LoadSprite(face);
        if (imgFull != null)
        {
            imgFull.Sprite = Resources.LoadSprite(ring);
            imgFull.FillAmount = 0f;
        }
    }

    private void SetProduct(string? path)
    {
        if (imgProduct == null || path == null) return;
        imgProduct.Sprite = Resources.LoadSprite(path);
        imgProduct.GameObject.SetActive(true);
    }

    /// <summary>Slots below the rank show full or empty by their flag; slots from the rank up are hidden.</summary>
    private void DrawSlots()
    {
        int slots = TimerKinds.Slots(_typeClock);
        for (int i = 0; i < FriedFood.Length; i++)
        {
            if (i >= slots) { FriedFood[i].SetActive(false); continue; }
            ShowSlot(i, i < LstCoffee.Count && LstCoffee[i] == 1);
        }
    }

    private void ShowSlot(int i, bool full)
    {
        if (i >= FriedFood.Length) return;
        var slot = FriedFood[i];
        var path = TimerKinds.SlotPicture(_typeClock, full);
        if (path == null)
        {
            // Bowls and fries show only when there is a portion; the fries machine keeps its slots as they are.
            if (_typeClock != TypeClock.MACHINE_FRIED || full) slot.SetActive(full);
            return;
        }
        slot.SetActive(true);
        var img = slot.GetComponent<Image>();
        if (img != null) img.Sprite = Resources.LoadSprite(path);
    }
}
