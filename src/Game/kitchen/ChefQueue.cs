namespace Sizzleton.Game;

/// <summary>
/// The chef's job queue: every tap joins it in order, and the first job starts the chef at once. Each job
/// gets a ticket, so a pending marker can show how many jobs are still ahead of it.
/// </summary>
public static class ChefQueue
{
    /// <summary>Tickets handed out and jobs finished since the level started.</summary>
    public static int Issued { get; private set; }
    public static int Finished { get; private set; }

    /// <summary>The ticket the next queued job will get.</summary>
    public static int NextTicket => Issued + 1;

    public static void Reset()
    {
        Issued = 0;
        Finished = 0;
    }

    /// <summary>Queues a job and returns its ticket.</summary>
    public static int Enqueue(int index, TypePosChar typePos)
    {
        bool idle = GameSetting.ListId.Count == 0;
        // A queue emptied by a new level restarts the count.
        if (idle) Finished = Issued;
        GameSetting.ListId.Add(index);
        GameSetting.ListTypePos.Add(typePos);
        int ticket = ++Issued;
        if (idle) GameManage.Current?.MoveCharacter(index, Target.PAYMENT);
        return ticket;
    }

    /// <summary>The chef finished the job at the head of the queue.</summary>
    public static void JobDone() => Finished++;

    /// <summary>The place of a ticket in the queue: 1 for the job under way.</summary>
    public static int PlaceOf(int ticket) => ticket - Finished;
}
