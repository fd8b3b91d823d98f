using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Level;

/// <summary>
/// Plays a loaded kitchen level like a careful player with one free hand: it reads the bubbles of the
/// seated customers, starts raw food when more is wanted than is cooking, takes cooked food before it
/// burns, adds the toppings, taps the bubble of the customer who ordered the dish and collects the coin
/// piles. It taps only when the chef's queue is empty, so every tap lands on what it sees.
/// </summary>
public sealed class LevelPlayer
{
    private readonly GameHost _host;
    private readonly Recipes _recipes;

    public LevelPlayer(GameHost host, int restaurant)
    {
        _host = host;
        _recipes = restaurant == 2 ? Recipes.BBQ : Recipes.Seafood;
    }

    public int Taps { get; private set; }

    /// <summary>Taps coin piles as they appear; otherwise they collect themselves.</summary>
    public bool CollectsCoins { get; init; } = true;

    private static ItemClick Station(int i) => GameManage.Current!.LstItemClick[i];

    private static IEnumerable<CusObject> Waiting() =>
        GameSetting.LstCusCreate.OfType<CusObject>()
            .Where(c => !c.IsDestroyed && c.StateMove && c.MoveTarget == Target.TAKEACHAIR && c.ProductID.Count > 0)
            .OrderBy(c => c.ObjStatus?._timeLest?.Fill ?? 1f);

    /// <summary>One look at the kitchen and at most one tap for the chef (coin piles are picked up as well).</summary>
    public void Act()
    {
        if (GameSetting.isOnPauseGame || GameManage.Current is not { } manage || manage._endGame) return;
        for (int i = 0; i < 4 && CollectsCoins; i++)
            if (Station(i).CoinsEffect is { ActiveInHierarchy: true } pile) Tap(pile);
        var chef = MainChar.Instance;
        if (chef == null || GameSetting.ListId.Count > 0) return;
        if (chef.isHandRight) { Tap(Station(_recipes.Bin).GameObject); return; }
        if (chef.isHandLeft) { Deliver(chef.IDFoodLeft); return; }
        foreach (var line in _recipes.Lines)
            foreach (int pan in line.Pans)
                if (line.Timers().Any(t => t.isComplete && Station(pan).LstClock.Contains(t))) { Tap(Station(pan).GameObject); return; }
        foreach (var cus in Waiting())
            foreach (int dish in cus.ProductID)
                if (Fetch(_recipes.BaseOf(dish))) return;
    }

    private void Deliver(int held)
    {
        var customers = Waiting().ToList();
        var eater = customers.FirstOrDefault(c => c.ProductID.Contains(held));
        if (eater != null) { Tap(eater.ObjStatus!.imgBubble!.GameObject); return; }
        foreach (var c in customers)
            foreach (int dish in c.ProductID)
                if (_recipes.NextTopping(held, dish) is int topping) { Tap(Station(topping).GameObject); return; }
        Tap(Station(_recipes.Bin).GameObject);
    }

    // Taps what gives the base dish now, or starts cooking it when more is wanted than is on the fire.
    private bool Fetch(int baseDish)
    {
        if (_recipes.Machines.TryGetValue(baseDish, out int machine))
        {
            if (Station(machine)._Clock!.ReadyPortions == 0) return false;
            Tap(Station(machine).GameObject);
            return true;
        }
        if (_recipes.Stands.TryGetValue(baseDish, out int stand)) { Tap(Station(stand).GameObject); return true; }
        var line = _recipes.Lines.First(l => l.Dish == baseDish);
        int wanted = Waiting().Sum(c => c.ProductID.Count(d => _recipes.BaseOf(d) == baseDish));
        var timers = line.Timers().ToList();
        int onFire = timers.Count(t => t.isFull || t.isComplete);
        bool free = timers.Any(t => !t.isFull && !t.isComplete);
        if (onFire >= wanted || !free) return false;
        Tap(Station(line.Raw).GameObject);
        return true;
    }

    private void Tap(GameObject target)
    {
        if (!_host.Runtime.DrawList.TryGetHitCenter(target, out var at))
            throw new InvalidOperationException($"'{target.Path}' is not drawn");
        Assert.True(_host.TapAt(at, target), $"the tap on '{target.Path}' landed elsewhere");
        Taps++;
    }

    /// <summary>Plays until the level reports its end or the time runs out; returns the outcome line.</summary>
    public string? PlayUntilEnd(float maxSeconds, Action? everyFrame = null)
    {
        string? outcome = null;
        void Ended(string line) => outcome = line;
        UIGamplay.LevelEnded += Ended;
        try
        {
            for (float t = 0; t < maxSeconds && outcome == null; t += _host.FrameTime)
            {
                Act();
                _host.Step();
                everyFrame?.Invoke();
            }
        }
        finally { UIGamplay.LevelEnded -= Ended; }
        return outcome;
    }

    /// <summary>A cooking line: the raw tray, the pans or grill the food is taken from, and their timers at the current rank.</summary>
    public sealed record Line(int Dish, int Raw, int[] Pans, Func<int> Rank)
    {
        public IEnumerable<ClockManage> Timers()
        {
            var clocks = Pans.SelectMany(p => Station(p).LstClock).ToList();
            return clocks.Take(Rank() >= 2 ? clocks.Count : 1);
        }
    }

    /// <summary>How each kitchen makes its dishes.</summary>
    public sealed record Recipes(
        Dictionary<int, int> Machines, Dictionary<int, int> Stands, Line[] Lines,
        Dictionary<int, (int From, int Station)> Toppings, int Bin)
    {
        public int BaseOf(int dish) => Toppings.TryGetValue(dish, out var t) ? BaseOf(t.From) : dish;

        /// <summary>The topping station that takes held one step toward dish, if dish is made from held.</summary>
        public int? NextTopping(int held, int dish)
        {
            for (int d = dish; Toppings.TryGetValue(d, out var t); d = t.From)
                if (t.From == held) return t.Station;
            return null;
        }

        public static readonly Recipes Seafood = new(
            new() { [1] = 16, [8] = 17 },
            new() { [9] = 18, [10] = 19 },
            new[]
            {
                new Line(2, 6, new[] { 7, 8 }, () => GameSetting.PanLobster_Up),
                new Line(5, 11, new[] { 12, 13 }, () => GameSetting.PanFish_Up),
            },
            new() { [3] = (2, 9), [4] = (3, 10), [6] = (5, 14), [7] = (6, 15) },
            23);

        public static readonly Recipes BBQ = new(
            new() { [1] = 12, [8] = 13 },
            new() { [9] = 14 },
            new[]
            {
                new Line(2, 4, new[] { 5 }, () => GameSetting.BBQBittetGill_Up),
                new Line(5, 8, new[] { 9 }, () => GameSetting.BBQSalmonGill_Up),
            },
            new() { [3] = (2, 6), [4] = (3, 7), [6] = (5, 10), [7] = (6, 11) },
            17);
    }
}
