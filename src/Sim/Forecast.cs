using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// The kitchen as the player expects it once the chef has done the queued jobs: the screen as it is now,
/// with the effect of each pending tap played forward the way the chef would act on it.
/// </summary>
public sealed class Forecast
{
    /// <summary>Seconds the player reckons one job takes the chef (a walk and the action).</summary>
    public const float JobSeconds = 0.9f;

    private readonly KitchenRecipes _recipes;
    private readonly float[] _cookTime;

    public int Left, Right;
    public readonly List<(CookerView View, CookerState State, float Remaining)> Cookers;
    public readonly Dictionary<int, int> Portions;
    public readonly Dictionary<int, int> Shelf;
    public readonly List<(int Place, List<int> Needs, float Patience)> Customers;
    public readonly IReadOnlyList<int> LineRanks;
    public readonly IReadOnlySet<int> Open;
    /// <summary>Seconds until the chef is through the queue.</summary>
    public float Eta;

    public Forecast(KitchenSnapshot s, KitchenRecipes recipes, float[] cookTime, IEnumerable<PlannedJob> pending)
    {
        _recipes = recipes;
        _cookTime = cookTime;
        Left = s.Left;
        Right = s.Right;
        Cookers = new(s.Cookers.Count);
        foreach (var c in s.Cookers) Cookers.Add((c, c.State, c.Remaining));
        Portions = new Dictionary<int, int>(s.Portions);
        Shelf = new Dictionary<int, int>(s.Shelf);
        Customers = new(s.Customers.Count);
        foreach (var c in s.Customers) Customers.Add((c.Place, new List<int>(c.Needs), c.Patience));
        LineRanks = s.LineRanks;
        Open = s.Open;
        foreach (var job in pending) Apply(job);
    }

    public bool HandsFull => Left > 0 && Right > 0;
    public int FreeHands => (Left > 0 ? 0 : 1) + (Right > 0 ? 0 : 1);

    /// <summary>The cookers a line may use now, in the order the chef fills them.</summary>
    public IEnumerable<int> UsableCookers(int line)
    {
        int allowed = KitchenRecipes.CookersAtRank(LineRanks[line]);
        int n = 0;
        for (int i = 0; i < Cookers.Count; i++)
        {
            if (Cookers[i].View.Line != line) continue;
            if (n++ < allowed) yield return i;
        }
    }

    /// <summary>Whether a cooker's food will be ready by the time the chef gets there.</summary>
    public bool ReadyBy(int cooker, float eta) => Cookers[cooker].State switch
    {
        CookerState.Done => Cookers[cooker].Remaining > eta,
        CookerState.Cooking => Cookers[cooker].Remaining <= eta,
        _ => false,
    };

    public void Apply(PlannedJob job)
    {
        Eta += JobSeconds;
        switch (job.Kind)
        {
            case JobKind.StartCook: StartCook(job.Line); break;
            case JobKind.TakeCooked: TakeCooked(job.Station); break;
            case JobKind.Topping:
                if (Left == job.From) Left = job.To;
                else if (Right == job.From) Right = job.To;
                break;
            case JobKind.TakeSource:
                if (Portions.TryGetValue(job.Station, out int ready))
                {
                    if (ready <= 0 || HandsFull) break;
                    Portions[job.Station] = ready - 1;
                }
                Take(job.Dish);
                break;
            case JobKind.Serve: Serve(job.Station); break;
            case JobKind.ShelfPut:
                if (Shelf.GetValueOrDefault(job.Station) != 0) break;
                if (Right > 0) { Shelf[job.Station] = Right; Right = 0; }
                else if (Left > 0) { Shelf[job.Station] = Left; Left = 0; }
                break;
            case JobKind.ShelfTake:
                if (Shelf.GetValueOrDefault(job.Station) is > 0 and var parked && !HandsFull)
                {
                    Take(parked);
                    Shelf[job.Station] = 0;
                }
                break;
            case JobKind.Bin:
                if (Right > 0) Right = 0;
                else Left = 0;
                break;
        }
    }

    private void Take(int dish)
    {
        if (Left == 0) Left = dish;
        else if (Right == 0) Right = dish;
    }

    private void StartCook(int line)
    {
        // The chef fills the first free pan; one cooking or holding done or burnt food is not free.
        foreach (int i in UsableCookers(line))
        {
            if (Cookers[i].State != CookerState.Free) continue;
            Cookers[i] = (Cookers[i].View, CookerState.Cooking, _cookTime[line] + Eta);
            return;
        }
    }

    /// <summary>
    /// The chef takes done food that has not burnt by the time he gets there; food still cooking he waits
    /// for at the pan, so the queue behind him waits too.
    /// </summary>
    private void TakeCooked(int station)
    {
        if (HandsFull) return;
        for (int i = 0; i < Cookers.Count; i++)
        {
            var (view, state, remaining) = Cookers[i];
            if (view.Station != station) continue;
            if (state == CookerState.Cooking) Eta = MathF.Max(Eta, remaining);
            else if (state != CookerState.Done || !ReadyBy(i, Eta)) continue;
            Take(_recipes.Lines[view.Line].BaseDish);
            Cookers[i] = (view, CookerState.Free, 0f);
            return;
        }
    }

    /// <summary>The chef serves the place from both hands, the left dish first, as often as the order matches.</summary>
    private void Serve(int place)
    {
        int c = Customers.FindIndex(x => x.Place == place);
        if (c < 0) return;
        var needs = Customers[c].Needs;
        bool served = true;
        while (served && needs.Count > 0)
        {
            served = false;
            foreach (int need in needs.ToList())
            {
                if (Left == need) { Left = Right; Right = 0; }
                else if (Right == need) Right = 0;
                else continue;
                needs.Remove(need);
                served = true;
                break;
            }
        }
        if (needs.Count == 0) Customers.RemoveAt(c);
    }
}
