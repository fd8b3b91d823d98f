using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sizzleton.Game.Tests.Core;

public class PlayStateTests
{
    [Fact]
    public void Every_static_field_that_can_change_belongs_to_the_play_state()
    {
        // Fields that can be assigned, and read-only ones that hold a list or table whose contents change.
        static bool CanChange(FieldInfo f) =>
            !f.IsLiteral && !typeof(Delegate).IsAssignableFrom(f.FieldType) &&
            (!f.IsInitOnly || (!f.FieldType.IsArray && typeof(System.Collections.ICollection).IsAssignableFrom(f.FieldType)));
        var owners = PlayState.Owners.Concat(PlayState.HostServices).Append(typeof(PlayState)).ToHashSet();
        var loose = typeof(PlayState).Assembly.GetTypes()
            .Where(t => !owners.Contains(t) && !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(CanChange)
                .Select(f => $"{t.Name}.{f.Name}"))
            .ToList();
        Assert.True(loose.Count == 0, "static fields outside the play state: " + string.Join(", ", loose));
    }

    private static IEnumerable<FieldInfo> StateFields() =>
        PlayState.Owners.SelectMany(PlayState.Fields).Where(f => !f.IsInitOnly || f.FieldType.IsArray || f.GetValue(null) is System.Collections.IList);

    private static string Show(object? v) => v switch
    {
        null => "null",
        Array a => "[" + string.Join(",", a.Cast<object?>()) + "]",
        System.Collections.IList l => $"list of {l.Count}",
        float f => f.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };

    private static object? Junk(FieldInfo f, object? now) => now switch
    {
        int i => i + 7,
        float x => x + 2.5f,
        bool b => !b,
        string => "junk",
        Array a => a,
        System.Collections.IList l => l,
        _ => f.FieldType.IsValueType ? now : null,
    };

    [Fact]
    public void The_reset_returns_every_field_of_the_play_state_to_its_start()
    {
        PlayState.Reset();
        var start = StateFields().ToDictionary(f => f, f => Show(f.GetValue(null)));
        Assert.Equal("0.2", start[typeof(ManageWaymove).GetField(nameof(ManageWaymove.TimeWalkCus))!]);
        Assert.Equal("1", start[typeof(GameSetting).GetField(nameof(GameSetting.PanLobster_Up))!]);

        foreach (var f in StateFields())
        {
            var now = f.GetValue(null);
            if (now is Array a && a.Length > 0 && a.GetValue(0) is float) a.SetValue(9f, 0);
            else if (now is System.Collections.IList { IsFixedSize: false } list && !f.FieldType.IsArray)
                list.Add(list.GetType().GetGenericArguments()[0].IsValueType ? Activator.CreateInstance(list.GetType().GetGenericArguments()[0]) : null);
            if (!f.IsInitOnly) f.SetValue(null, Junk(f, now));
        }
        ChefQueue.Enqueue(3, TypePosChar.POINT2);
        Assert.NotEmpty(GameSetting.ListId);

        PlayState.Reset();
        foreach (var f in StateFields()) Assert.True(start[f] == Show(f.GetValue(null)), $"{f.DeclaringType!.Name}.{f.Name} is {Show(f.GetValue(null))}, not {start[f]}");
        Assert.Empty(GameSetting.ListId);
    }

    [Fact]
    public void A_new_host_does_not_inherit_the_play_state_of_the_run_before()
    {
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
        Assert.Equal((0, 1, 0, 0.2f), (GameSetting.Current_Coins, GameSetting.PanLobster_Up, LevelStats.CustomersLost, ManageWaymove.TimeWalkCus));
        Assert.Empty(GameSetting.ListId);
        Assert.Equal(0, ChefQueue.Count);
    }
}
