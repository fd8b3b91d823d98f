namespace Sizzleton.Game;

/// <summary>
/// The chef's job queue: every tap joins it in order, and the first job starts the chef at once. Each job
/// gets a ticket, so a pending marker can show how many jobs are still ahead of it. The queue owns its
/// jobs; <see cref="GameSetting.ListId"/> and <see cref="GameSetting.ListTypePos"/> are views of them.
/// </summary>
public static class ChefQueue
{
    private static List<ChefJob> Jobs => PlayRecord.Current.ChefJobs;

    /// <summary>Tickets handed out and jobs finished since the level started.</summary>
    public static int Issued { get => PlayRecord.Current.Issued; private set => PlayRecord.Current.Issued = value; }
    public static int Finished { get => PlayRecord.Current.Finished; private set => PlayRecord.Current.Finished = value; }

    /// <summary>The ticket the next queued job will get.</summary>
    public static int NextTicket => Issued + 1;

    public static int Count => Jobs.Count;

    /// <summary>The job under way (or about to start), if any.</summary>
    public static ChefJob? Head => Jobs.Count > 0 ? Jobs[0] : null;

    public static IReadOnlyList<int> Indices { get; } = new View<int>(static j => j.Index);
    public static IReadOnlyList<TypePosChar> TypePositions { get; } = new View<TypePosChar>(static j => j.TypePos);

    /// <summary>Restarts the ticket count (a new kitchen).</summary>
    public static void Reset()
    {
        Issued = 0;
        Finished = 0;
    }

    /// <summary>Forgets every queued job (a new level).</summary>
    public static void Clear() => Jobs.Clear();

    /// <summary>Queues a job and returns its ticket.</summary>
    public static int Enqueue(int index, TypePosChar typePos)
    {
        bool idle = Jobs.Count == 0;
        // A queue emptied by a new level restarts the count.
        if (idle) Finished = Issued;
        Jobs.Add(new ChefJob(index, typePos));
        int ticket = ++Issued;
        if (idle) GameManage.Current?.MoveCharacter(index, Target.PAYMENT);
        return ticket;
    }

    /// <summary>The chef finished the job at the head of the queue; returns the next job, if any.</summary>
    public static ChefJob? JobDone()
    {
        if (Jobs.Count == 0) return null;
        Finished++;
        Jobs.RemoveAt(0);
        return Head;
    }

    /// <summary>The place of a ticket in the queue: 1 for the job under way.</summary>
    public static int PlaceOf(int ticket) => ticket - Finished;

    private sealed class View<T> : IReadOnlyList<T>
    {
        private readonly Func<ChefJob, T> _pick;
        public View(Func<ChefJob, T> pick) { _pick = pick; }
        public T this[int index] => _pick(Jobs[index]);
        public int Count => Jobs.Count;
        public IEnumerator<T> GetEnumerator() { foreach (var j in Jobs) yield return _pick(j); }
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
