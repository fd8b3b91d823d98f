/*
 * Checks that play state belongs to one host and does not leak to the next one or to one on
 * another thread. One test searches the game and engine assemblies by reflection for static fields
 * that could be shared. The others change state through the static classes and then make a new
 * host, reset the record or play levels side by side. PlayRecord.Current and LevelRecord.Current
 * are what those static classes work through, so replacing the records is what clears the state.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Core;

public class PlayStateTests
{
    // What the process shares on purpose, each behind a lock: the live runtimes (their stores are saved on exit),
    // the log's sinks, and a cache of which component types update.
    private static readonly string[] SharedOnPurpose = { "Runtime.AllRunning", "Log.Sinks", "UpdateOverrides.ByType" };

    [Fact]
    public void Every_static_field_that_can_change_belongs_to_one_host()
    {
        // Fields that can be assigned, and read-only ones that hold a list or table whose contents change, unless each
        // host has its own value (an async local, or a thread-static scratch buffer).
        static bool CanChange(FieldInfo f) =>
            !f.IsLiteral && !f.IsDefined(typeof(ThreadStaticAttribute)) && !IsFlowLocal(f.FieldType) &&
            (!f.IsInitOnly || (!f.FieldType.IsArray && IsCollection(f.FieldType)));
        static bool IsFlowLocal(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(AsyncLocal<>);
        // Looks for the generic interface as well, because a HashSet, for one, implements only
        // that. Read-only arrays never get this far: the condition above lets them pass.
        static bool IsCollection(Type t) => typeof(System.Collections.ICollection).IsAssignableFrom(t) ||
            t.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));
        // Names are built as Type.Field, the form used in the list of exceptions. A renamed type
        // or field must be renamed there too, or it is reported here.
        var shared = new[] { typeof(PlayRecord).Assembly, typeof(Runtime).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(CanChange)
                .Select(f => $"{t.Name}.{f.Name}"))
            .Except(SharedOnPurpose)
            .ToList();
        Assert.True(shared.Count == 0, "static fields shared by every host of the process: " + string.Join(", ", shared));
    }

    [Fact]
    public void A_new_host_does_not_inherit_the_play_state_of_the_run_before()
    {
        // The first host is disposed before the second is made, on the same thread, where
        // leftovers would be picked up.
        using (var before = new GameHost())
        {
            GameSetting.isOnPauseGame = true;
            GameSetting.Current_Coins = 99;
            GameSetting.PanLobster_Up = 3;
            LevelStats.CustomersLost = 4;
            ManageWaymove.TimeWalkCus = 5f;
            ChefQueue.Enqueue(2, TypePosChar.POINT1);
        }
        using var host = new GameHost();
        Assert.False(GameSetting.isOnPauseGame);
        // Not every default is zero: an upgrade starts at rank 1 and the walking time at 0.2.
        Assert.Equal((0, 1, 0, 0.2f), (GameSetting.Current_Coins, GameSetting.PanLobster_Up, LevelStats.CustomersLost, ManageWaymove.TimeWalkCus));
        Assert.Empty(GameSetting.ListId);
        Assert.Equal(0, ChefQueue.Count);
    }

    [Fact]
    public void The_reset_gives_the_running_host_a_new_record()
    {
        using var host = new GameHost();
        var first = PlayRecord.Current;
        var firstLevelPart = LevelRecord.Current;
        Assert.Same(first, host.Runtime.GameState);
        GameSetting.Current_Coins = 12;
        PlayState.Reset();
        Assert.NotSame(first, PlayRecord.Current);
        Assert.NotSame(firstLevelPart, LevelRecord.Current);
        Assert.Same(PlayRecord.Current, host.Runtime.GameState);
        // The old record still holds 12, so a reset puts a new record in place and does not clear
        // the old one.
        Assert.Equal((0, 12), (GameSetting.Current_Coins, first.Current_Coins));
    }

    [Fact]
    public void Levels_played_side_by_side_on_two_threads_end_as_they_do_one_after_the_other()
    {
        // Two different levels, so any state one run leaks into the other changes a figure.
        var runs = new[]
        {
            new LevelRun(1, 7, RankChoice.One, PlayerProfile.Good, 3),
            new LevelRun(2, 5, RankChoice.Three, PlayerProfile.Expert, 4),
        };
        // The wall-clock time differs from run to run, so it is blanked before results are
        // compared.
        static LevelResult Play(LevelRun run) => LevelRunner.Play(run) with { WallMs = null };
        var alone = runs.Select(Play).ToArray();

        var together = new LevelResult?[runs.Length];
        var faults = new Exception?[runs.Length];
        // Holds both threads until each is ready, so that the runs really overlap.
        using var start = new Barrier(runs.Length);
        var threads = runs.Select((run, i) => new Thread(() =>
        {
            start.SignalAndWait();
            // An exception that escaped a thread would end the whole test process, so it is kept
            // and compared below.
            try { together[i] = Play(run); }
            catch (Exception ex) { faults[i] = ex; }
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        // Checked before the results, so a run that threw shows its exception and not just an
        // empty result. A new array holds only nulls.
        Assert.Equal(new Exception?[runs.Length], faults);
        Assert.Equal(alone, together);
    }
}
