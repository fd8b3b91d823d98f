using NetArchTest.Rules;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Architecture;

/// <summary>
/// The game's folders are walls: each folder is one namespace, and which folder's code may use which other's is
/// listed here, measured over the compiled assembly (every type reference: fields, signatures, method bodies).
/// A new use fails until it is listed (think twice: most pairs here already use each other both ways, and the
/// aim is fewer); a use that has gone fails too, so the list stays the truth.
/// </summary>
public class FolderDependencyTests
{
    private static readonly System.Reflection.Assembly Game = typeof(PlayRecord).Assembly;

    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["Characters"] = new[] { "Kitchen" },
        ["Core"] = Array.Empty<string>(),
        ["Data"] = new[] { "Core", "Kitchen", "Level", "Platform" },
        ["Economy"] = new[] { "Core", "Data", "Level", "Platform", "UI" },
        ["Kitchen"] = new[] { "Characters", "Core", "Data", "Economy", "KitchenLessons", "Level", "Maps", "Scenes", "UI" },
        ["KitchenLessons"] = new[] { "Core", "Level" },
        ["Level"] = new[] { "Characters", "Core", "Data", "Economy", "Kitchen", "Maps", "Platform", "Scenes", "UI" },
        ["Maps"] = new[] { "Core", "Data", "Economy", "Kitchen", "Level", "Platform", "Scenes", "UI" },
        ["Platform"] = new[] { "Core" },
        ["Scenes"] = new[] { "Characters", "Core", "Economy", "Kitchen", "KitchenLessons", "Level", "Maps", "Platform", "UI", "UIEffects" },
        ["UI"] = new[] { "Core", "Economy", "Kitchen", "Level", "Maps", "Platform", "Scenes" },
        ["UIEffects"] = new[] { "Core" },
    };

    private static string Namespace(string folder) => "Sizzleton.Game." + folder;

    /// <summary>The types of one folder that use a type of another (full names: no folder's namespace is another's prefix then).</summary>
    private static IEnumerable<string> Users(string from, string to)
    {
        var targets = Game.GetTypes().Where(t => t.Namespace == Namespace(to)).Select(t => t.FullName!).ToArray();
        if (targets.Length == 0) return Array.Empty<string>();
        return Types.InAssembly(Game).That().ResideInNamespaceMatching("^" + System.Text.RegularExpressions.Regex.Escape(Namespace(from)) + "$")
            .And().HaveDependencyOnAny(targets).GetTypes().Select(t => t.Name);
    }

    [Fact]
    public void Every_type_of_the_game_sits_in_the_namespace_of_one_listed_folder()
    {
        var namespaces = Allowed.Keys.Select(Namespace).ToHashSet();
        // Our own types: not those the compiler adds (array initialisers, closures, embedded attributes).
        var astray = Game.GetTypes()
            .Where(t => !t.FullName!.StartsWith('<') && !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
            .Where(t => !namespaces.Contains(t.Namespace ?? "")).Select(t => t.FullName);
        Assert.Empty(astray);
        Assert.All(Allowed.Keys, folder => Assert.Contains(Game.GetTypes(), t => t.Namespace == Namespace(folder)));
    }

    [Fact]
    public void Each_folder_uses_only_the_folders_listed_for_it()
    {
        var wrong = new List<string>();
        foreach (var from in Allowed.Keys)
            foreach (var to in Allowed.Keys.Where(f => f != from))
            {
                var users = Users(from, to).Distinct().Order().ToList();
                bool listed = Allowed[from].Contains(to);
                if (users.Count > 0 && !listed) wrong.Add($"{from} uses {to}, which is not listed (by {string.Join(", ", users)})");
                if (users.Count == 0 && listed) wrong.Add($"{from} no longer uses {to}: strike it off the list");
            }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void The_game_builds_on_the_engine_alone()
    {
        var ours = Game.GetReferencedAssemblies().Select(a => a.Name!).Where(n => n.StartsWith("Sizzleton") || n == "SizzletonChef");
        Assert.Equal(new[] { typeof(Runtime).Assembly.GetName().Name! }, ours);
    }
}
