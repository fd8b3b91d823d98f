using Sizzleton.Engine;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// The built-in player: looks at the kitchen, plans the next tap from the orders, clocks and hands it sees,
/// and taps one object at a time through the host, pausing for its reaction time and keeping no more
/// chef jobs queued than its profile allows. It never calls a game rule; the chef does the work.
/// </summary>
public sealed class SimPlayer
{
    /// <summary>A customer below this patience is served before anything else is fetched.</summary>
    public const float Urgent = 0.35f;

    private readonly IPlayHost _host;
    private readonly PlayerProfile _profile;
    private readonly KitchenView _view;
    private readonly KitchenRecipes _recipes;
    private readonly TapRecorder? _recorder;
    private readonly Random _random;
    private readonly float[] _cookTime;
    private readonly List<PlannedJob> _pending = new();
    /// <summary>When the player notices each pan or grill timer that shows done food (by station and timer).</summary>
    private readonly Dictionary<(int Station, int Timer), double> _noticeAt = new();
    private readonly double _startTime;
    private double _nextAt;

    public SimPlayer(IPlayHost host, int restaurant, PlayerProfile profile, int seed, TapRecorder? recorder = null)
    {
        _host = host;
        _profile = profile;
        _view = new KitchenView(host, restaurant);
        _recipes = _view.Recipes;
        _recorder = recorder;
        _random = new Random(seed);
        _startTime = host.Runtime.GameTime;
        _cookTime = _recipes.Lines.Select(l => TimerKinds.CookTime(l.Timer)).ToArray();
    }

    public int TapCount { get; private set; }

    /// <summary>The player uses the booster bar: speed and fast cooking once the kitchen is open, patience when customers run short of it.</summary>
    public bool UsesBoosters { get; init; }

    /// <summary>In-level boosters the player has used in this level.</summary>
    public int BoostersUsed { get; private set; }

    /// <summary>Seated customers below this patience make the player use a patience booster (one such customer where none may leave hungry).</summary>
    public const float LowPatience = 0.25f;
    public const int LowPatienceCustomers = 2;

    /// <summary>
    /// Plays until the level reports its end, or for at most the given game seconds of frames; returns the
    /// end-of-level line, or null when the level did not end. everyFrame runs after each move.
    /// </summary>
    public string? PlayUntilEnd(float maxSeconds, Action? everyFrame = null)
    {
        string? outcome = null;
        void Ended(string line) => outcome ??= line;
        UIGamplay.LevelEnded += Ended;
        try
        {
            int frames = (int)MathF.Ceiling(maxSeconds / _host.FrameTime);
            for (int start = _host.Runtime.FrameCount; outcome == null && _host.Runtime.FrameCount - start < frames;)
            {
                Tick();
                everyFrame?.Invoke();
            }
        }
        finally { UIGamplay.LevelEnded -= Ended; }
        return outcome;
    }

    /// <summary>Moves the game on by at least one frame: a tap (two frames) when the player acts, else one frame.</summary>
    public void Tick()
    {
        double now = _host.Runtime.GameTime;
        if (TutorialGameplay.Instance is { IsOnScreen: true } tutorial)
        {
            FollowTutorial(tutorial, now);
            return;
        }
        if (now < _nextAt || GameSetting.isOnPauseGame)
        {
            _host.Step();
            return;
        }
        var snap = Noticed(_view.Read(), now);
        while (_pending.Count > snap.QueueLength) _pending.RemoveAt(0);
        if (snap.CoinPiles.Count > 0)
        {
            Tap(snap.CoinPiles[0], null, snap.QueueLength);
            return;
        }
        if (UsesBoosters && BoosterDue(snap) is { } booster)
        {
            Tap(booster.GameObject.Path, null, snap.QueueLength);
            BoostersUsed++;
            return;
        }
        if (BurntToThrow(snap) is { } burnt)
        {
            // A quick double tap throws the burnt food away; nothing cooks on that pan until then.
            Tap(burnt, null, snap.QueueLength);
            Tap(burnt, null, snap.QueueLength);
            return;
        }
        var job = snap.QueueLength < _profile.QueueLimit ? Plan(snap) : null;
        if (job == null)
        {
            _nextAt = now + Glance();
            _host.Step();
            return;
        }
        if (_random.NextDouble() < _profile.MistakeRate) job = Stray(snap) ?? job;
        if (_view.PathOf(job.Station) is { } path) Tap(path, job, snap.QueueLength);
        else _host.Step();
    }

    /// <summary>
    /// While a lesson is up the player does what it shows: taps the pointing hand once it shows (twice
    /// when it asks for a double tap) or the step's button, and otherwise waits.
    /// </summary>
    private void FollowTutorial(TutorialGameplay tutorial, double now)
    {
        _pending.Clear();
        // One job at a time: the next hand shows once the chef has done what this one asked (a paused
        // level, the burn lesson's, keeps him where he is, and its hand is tapped at once).
        if (now < _nextAt || ChefQueue.Count > 0 && !GameSetting.isOnPauseGame || !tutorial.IsOnScreen)
        {
            _host.Step();
            return;
        }
        if (tutorial.Asked() is { } asked)
        {
            Tap(asked.Target.Path, null, 0);
            if (asked.Twice) Tap(asked.Target.Path, null, 0);
            return;
        }
        _nextAt = now + Glance();
        _host.Step();
    }

    /// <summary>Seconds until an idle player looks at the kitchen again.</summary>
    private float Glance()
    {
        var (min, max) = _profile.GlanceSeconds;
        return max > min ? min + (float)_random.NextDouble() * (max - min) : min;
    }

    /// <summary>
    /// The kitchen as the player has taken it in: done food it has not noticed yet (a lapse drawn when the
    /// clock first shows it done, exponential around the profile's mean) still looks as if it were cooking.
    /// </summary>
    private KitchenSnapshot Noticed(KitchenSnapshot snap, double now)
    {
        if (_profile.LapseSeconds <= 0) return snap;
        var cookers = new List<CookerView>(snap.Cookers.Count);
        foreach (var c in snap.Cookers)
        {
            var key = (c.Station, c.Timer);
            if (c.State != CookerState.Done)
            {
                _noticeAt.Remove(key);
                cookers.Add(c);
                continue;
            }
            if (!_noticeAt.TryGetValue(key, out double at))
                _noticeAt[key] = at = now - _profile.LapseSeconds * Math.Log(1 - _random.NextDouble());
            cookers.Add(now >= at ? c : c with { State = CookerState.Cooking, Remaining = 0f });
        }
        return snap with { Cookers = cookers };
    }

    /// <summary>
    /// Plays the watched level until it ends or the game clock reaches <paramref name="deadline"/>, answering its
    /// rescue offers as <paramref name="rescues"/> says.
    /// </summary>
    public void Play(LevelWatch watch, double deadline, RescueHabit rescues)
    {
        while (!watch.Ended && _host.Runtime.GameTime < deadline)
        {
            if (watch.OfferToAnswer is { } offer) Answer(offer, rescues, watch.Rescues);
            else Tick();
        }
    }

    /// <summary>
    /// A rescue offer is on screen: after its reaction time the player takes a stocked rescue when its habit
    /// wants one, and otherwise says no. It never pays gems at the offer.
    /// </summary>
    public void Answer(RescueOffer offer, RescueHabit rescues, int taken)
    {
        if (_host.Runtime.GameTime < _nextAt)
        {
            _host.Step();
            return;
        }
        _pending.Clear();
        bool use = rescues.Wants(taken, _host.Runtime.GameTime - _startTime)
            && offer.numBoost > 0 && offer.btnOK is { GameObject.ActiveInHierarchy: true } && offer.giveUpWarning is not { IsOpen: true };
        if (!offer.TakesTaps || !use && offer.DeclineTap == null)
        {
            _host.Step();
            return;
        }
        Tap(use ? offer.btnOK!.GameObject.Path : offer.DeclineTap!, null, 0);
    }

    private void Tap(string path, PlannedJob? job, int queueBefore)
    {
        _recorder?.Add(_host.Runtime.GameTime - _startTime, path);
        TapCount++;
        _host.Tap(path);
        if (job != null && (ChefQueue.Count) > queueBefore) _pending.Add(job);
        float jitter = _profile.ReactionSeconds * _profile.ReactionJitter;
        _nextAt = _host.Runtime.GameTime + _profile.ReactionSeconds + (float)(_random.NextDouble() * 2 - 1) * jitter;
    }

    /// <summary>
    /// A booster button worth a tap now, read off the bar as shown: one that is offered and tappable with a
    /// stock on its badge (never "+", which would sell one for gems). Speed and fast cooking help the whole
    /// level, so they go first; patience when customers are about to give up.
    /// </summary>
    private static Button? BoosterDue(KitchenSnapshot snap)
    {
        if (BoostInGame.Instance is not { } bar || GameManage.Current is not { _endGame: false }) return null;
        Button? Stocked(int i) =>
            i < bar.LstUnlockBoost.Count && bar.LstUnlockBoost[i] is { Interactable: true, GameObject.ActiveInHierarchy: true } b
            && bar.Label(i) is { Value: not "+" } label && label.GameObject.ActiveInHierarchy ? b : null;
        if (Stocked(BoostInGame.Speed) is { } speed) return speed;
        if (Stocked(BoostInGame.FastCook) is { } cook) return cook;
        int low = snap.Customers.Count(c => c.Patience < LowPatience);
        bool due = low >= LowPatienceCustomers || low > 0 && LevelType.Current.Rule == LevelRule.NoHungry;
        return due ? Stocked(BoostInGame.Patience) : null;
    }

    /// <summary>A slip: a tap on some other open topping, stand or place instead of the planned one.</summary>
    private PlannedJob? Stray(KitchenSnapshot snap)
    {
        var choices = _recipes.Lines.SelectMany(l => l.Toppings.Select(t => t.Station))
            .Concat(_recipes.Sources.Where(s => !s.HasPortions).Select(s => s.Station))
            .Concat(Enumerable.Range(0, 4))
            .Where(snap.Open.Contains).ToList();
        return choices.Count == 0 ? null : new PlannedJob(JobKind.Stray, choices[_random.Next(choices.Count)]);
    }

    private sealed record Need(int Place, int Dish, float Patience)
    {
        public bool Taken;
    }

    private PlannedJob? Plan(KitchenSnapshot snap)
    {
        var f = new Forecast(snap, _recipes, _cookTime, _pending);
        var needs = Needs(f);

        // What is already on its way to an order: the dishes in hand, on the shelf, on the pans.
        var hands = new[] { f.Left, f.Right };
        var handNeed = new Need?[2];
        for (int h = 0; h < 2; h++) handNeed[h] = hands[h] > 0 ? Claim(needs, hands[h]) : null;
        var cookerNeed = new Need?[f.Cookers.Count];
        for (int i = 0; i < f.Cookers.Count; i++)
            if (f.Cookers[i].State is CookerState.Cooking or CookerState.Done)
                cookerNeed[i] = needs.FirstOrDefault(n => !n.Taken && _recipes.Lines[f.Cookers[i].View.Line].Makes(n.Dish)) is { } n ? Mark(n) : null;

        float arrive = f.Eta + Forecast.JobSeconds;

        // 1. Done food about to burn: for an order, or for the shelf where burning loses the level.
        bool burnLoses = LevelType.Current.Rule == LevelRule.NoBurning;
        for (int i = 0; i < f.Cookers.Count; i++)
        {
            var c = f.Cookers[i];
            if (c.State != CookerState.Done || c.Remaining >= BurnWatch || !f.ReadyBy(i, arrive) || (cookerNeed[i] == null && !burnLoses)) continue;
            if (f.FreeHands > 0) return new PlannedJob(JobKind.TakeCooked, c.View.Station);
            if (burnLoses && FreeShelf(f) is int slot) return new PlannedJob(JobKind.ShelfPut, slot);
        }

        // 2. A carried dish that still needs its toppings.
        for (int h = 0; h < 2; h++)
        {
            if (handNeed[h] is not { } need || hands[h] == need.Dish) continue;
            if (_recipes.LineOf(need.Dish)?.NextTopping(hands[h]) is { } top && f.Open.Contains(top.Station))
                return new PlannedJob(JobKind.Topping, top.Station, From: top.From, To: top.To);
        }

        // 3. Food that is (or will be, when the chef gets there or after a short wait at the pan) ready on a pan.
        if (f.FreeHands > 0)
            for (int i = 0; i < f.Cookers.Count; i++)
            {
                var c = f.Cookers[i];
                bool ready = c.State == CookerState.Done ? f.ReadyBy(i, arrive)
                    : _profile.LooksAhead && c.State == CookerState.Cooking && c.Remaining <= arrive + PanWaitSeconds;
                if (cookerNeed[i] != null && ready) return new PlannedJob(JobKind.TakeCooked, f.Cookers[i].View.Station);
            }

        var serve = ServeJob(hands, handNeed, f);
        var pickup = f.FreeHands > 0 ? Pickup(needs, f) : null;
        if (serve != null && (f.FreeHands == 0 || pickup == null || serve.Patience < Urgent))
            return new PlannedJob(JobKind.Serve, serve.Place);
        if (pickup != null) return pickup;

        // 5. Start cooking for an order nobody is making yet.
        int inFlight = (hands[0] > 0 ? 1 : 0) + (hands[1] > 0 ? 1 : 0);
        foreach (var c in f.Cookers)
            if (c.State is CookerState.Cooking or CookerState.Done) inFlight++;
        if (inFlight < _profile.MaxInFlight)
            foreach (var need in needs.Where(n => !n.Taken))
            {
                int line = Array.FindIndex(_recipes.Lines, l => l.Makes(need.Dish));
                if (line < 0 || !f.Open.Contains(_recipes.Lines[line].Raw)) continue;
                if (f.UsableCookers(line).Any(i => f.Cookers[i].State == CookerState.Free))
                    return new PlannedJob(JobKind.StartCook, _recipes.Lines[line].Raw, Line: line);
            }

        if (serve != null) return new PlannedJob(JobKind.Serve, serve.Place);
        return Unload(hands, handNeed, f);
    }

    /// <summary>
    /// Every dish still ordered, the most urgent customer's first (customers of equal urgency as seated);
    /// a customer's dishes in the order of the bubble.
    /// </summary>
    private static List<Need> Needs(Forecast f)
    {
        var order = new List<(float Urgency, int Place, List<int> Needs, float Patience)>(f.Customers.Count);
        foreach (var c in f.Customers)
        {
            // Insertion keeps equal urgencies in seating order, as a stable sort does.
            var entry = (Urgency(c.Patience), c.Place, c.Needs, c.Patience);
            int at = order.Count;
            while (at > 0 && Comparer<float>.Default.Compare(order[at - 1].Urgency, entry.Item1) > 0) at--;
            order.Insert(at, entry);
        }
        var needs = new List<Need>();
        foreach (var c in order)
            foreach (int dish in c.Needs) needs.Add(new Need(c.Place, dish, c.Patience));
        return needs;
    }

    /// <summary>
    /// The order a carried dish goes to: the most urgent one it serves as it is or with toppings, unless that
    /// customer can still wait and another takes the dish as it is.
    /// </summary>
    private Need? Claim(List<Need> needs, int carried)
    {
        var first = needs.FirstOrDefault(n => !n.Taken && (n.Dish == carried || _recipes.LineOf(n.Dish)?.Leads(carried, n.Dish) == true));
        if (first != null && first.Dish != carried && first.Patience >= CanWait
            && needs.FirstOrDefault(n => !n.Taken && n.Dish == carried) is { } exact) first = exact;
        return first != null ? Mark(first) : null;
    }

    /// <summary>Patience above which a customer can wait for a dish still to be topped.</summary>
    public const float CanWait = 0.4f;

    /// <summary>
    /// The longest a player who looks ahead lets the chef stand at a pan: a tap on food still cooking keeps
    /// him there until it is done.
    /// </summary>
    public const float PanWaitSeconds = 1.5f;

    /// <summary>Seconds before burning from which done food is fetched first.</summary>
    public const float BurnWatch = 4f;

    /// <summary>
    /// Who is served first: the least patient. Where likes count, customers still happy come before those
    /// already sad (a sad customer gives no like), unless one is about to leave in a level that forbids it.
    /// </summary>
    private static float Urgency(float patience)
    {
        var type = LevelType.Current;
        if (type.Goal != LevelGoal.Likes) return patience;
        if (type.Rule == LevelRule.NoHungry && patience < TimeBar.AngryBelow) return patience - 2f;
        return patience >= TimeBar.SadBelow ? patience : patience + 1f;
    }

    private int? FreeShelf(Forecast f)
    {
        foreach (var (slot, dish) in f.Shelf)
            if (dish == 0 && f.Open.Contains(slot)) return slot;
        return null;
    }

    private static Need Mark(Need n)
    {
        n.Taken = true;
        return n;
    }

    /// <summary>A carried finished dish for an order: serve its customer.</summary>
    private static Need? ServeJob(int[] hands, Need?[] handNeed, Forecast f)
    {
        Need? best = null;
        for (int h = 0; h < 2; h++)
            if (handNeed[h] is { } n && hands[h] == n.Dish && (best == null || n.Patience < best.Patience)) best = n;
        return best;
    }

    /// <summary>Something that can be picked up at once for an order: a parked dish, a ready cup or bowl, a cake.</summary>
    private PlannedJob? Pickup(List<Need> needs, Forecast f)
    {
        foreach (var need in needs.Where(n => !n.Taken))
        {
            foreach (var (slot, dish) in f.Shelf)
                if (dish > 0 && (dish == need.Dish || _recipes.LineOf(need.Dish)?.Leads(dish, need.Dish) == true))
                    return new PlannedJob(JobKind.ShelfTake, slot, Dish: dish);
            if (_recipes.SourceOf(need.Dish) is not { } source || !f.Open.Contains(source.Station)) continue;
            if (source.HasPortions && f.Portions.GetValueOrDefault(source.Station) <= 0) continue;
            return new PlannedJob(JobKind.TakeSource, source.Station, Dish: need.Dish);
        }
        return null;
    }

    /// <summary>A dish nobody wants any more: onto a free shelf slot, else into the bin where the level allows it.</summary>
    private PlannedJob? Unload(int[] hands, Need?[] handNeed, Forecast f)
    {
        // The shelf and the bin take the right-hand dish first.
        int h = hands[1] > 0 ? 1 : 0;
        if (hands[h] == 0 || handNeed[h] != null) return null;
        if (f.FreeHands > 0 && f.Customers.Count == 0) return null;
        if (FreeShelf(f) is int slot) return new PlannedJob(JobKind.ShelfPut, slot);
        return BinLoses ? null : new PlannedJob(JobKind.Bin, _recipes.Bin);
    }

    private static bool BinLoses => LevelType.Current.Rule == LevelRule.NoTrash;

    /// <summary>The path of a pan or grill holding burnt food, where the level lets it go to the bin.</summary>
    private string? BurntToThrow(KitchenSnapshot snap)
    {
        if (BinLoses) return null;
        foreach (var c in snap.Cookers)
            if (c.State == CookerState.Burnt) return _view.PathOf(c.Station);
        return null;
    }
}
