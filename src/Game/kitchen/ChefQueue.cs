using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Level;

namespace Sizzleton.Game.Kitchen;

/// <summary>
/// The chef's job queue: every tap joins it in order, and the first job starts the chef at once. A job
/// stays in it until the chef has done it, so the marker of the object tapped for it can show its place.
/// The queue owns its jobs; <see cref="GameSetting.ListId"/> and <see cref="GameSetting.ListTypePos"/> are
/// views of them.
/// </summary>
public static class ChefQueue
{
    private static List<ChefJob> Jobs => KitchenRecord.Current.ChefJobs;

    public static int Count => Jobs.Count;

    /// <summary>The job under way (or about to start), if any.</summary>
    public static ChefJob? Head => Jobs.Count > 0 ? Jobs[0] : null;

    public static IReadOnlyList<int> Indices { get; } = new View<int>(static j => j.Index);
    public static IReadOnlyList<TypePosChar> TypePositions { get; } = new View<TypePosChar>(static j => j.TypePos);

    /// <summary>Forgets every queued job (a new level).</summary>
    public static void Clear() => Jobs.Clear();

    /// <summary>Raised for every job added to the queue (the level driver sends an idle chef off with it).</summary>
    public static event Action<ChefJob>? JobAdded { add => KitchenRecord.Current.JobAdded += value; remove => KitchenRecord.Current.JobAdded -= value; }

    /// <summary>Queues a job for a tap on source (the station, place or table, if any).</summary>
    public static void Enqueue(int index, TypePosChar typePos, GameObject? source = null)
    {
        var job = new ChefJob(index, typePos, source);
        Jobs.Add(job);
        KitchenRecord.Current.JobAdded?.Invoke(job);
    }

    /// <summary>The chef finished the job at the head of the queue; returns the next job, if any.</summary>
    public static ChefJob? JobDone()
    {
        if (Jobs.Count == 0) return null;
        Jobs.RemoveAt(0);
        return Head;
    }

    /// <summary>The place in the queue (1 for the job under way) of the first job tapped on source; 0 for none.</summary>
    public static int FirstPlaceOf(GameObject source)
    {
        for (int i = 0; i < Jobs.Count; i++)
            if (Jobs[i].Source == source) return i + 1;
        return 0;
    }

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
