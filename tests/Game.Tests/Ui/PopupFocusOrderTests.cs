using Sizzleton.Engine;
using Sizzleton.Game.Tests.Kitchen;

namespace Sizzleton.Game.Tests.Ui;

/// <summary>
/// Every popup of every scene the game builds, found in the built scene rather than listed by hand, opened on its own:
/// Tab reaches each of its buttons that a tap reaches, in reading order (rows from the top, each from left to right).
/// (Opened without its controller, a popup can show two buttons in one place, of which its controller shows one:
/// only the one on top counts, as only it could be tapped.)
/// </summary>
public sealed class PopupFocusOrderTests
{
    public static TheoryData<int> Scenes()
    {
        var scenes = new TheoryData<int>();
        foreach (var builder in Sizzleton.Game.Scenes.SceneCatalog.All())
            scenes.Add(builder.SceneIndex);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Tab_reaches_every_button_of_every_popup_of_the_scene_in_reading_order(int scene)
    {
        using var h = new GameHost();
        PlayerPrefs.SetInt(Keys.FirstInteraction, 1);
        PlayerPrefs.SetInt(Keys.PlayerGems, 1000);
        PlayerPrefs.SetInt(Keys.PlayerCoins, 100000);
        LessonsSeen.MarkMapLessons();
        int restaurant = Enumerable.Range(1, 3).FirstOrDefault(r => LevelLoader.SceneOf(r) == scene);
        if (restaurant > 0) Assert.True(LessonsSeen.Prepare(restaurant, 5));
        else LessonsSeen.Mark();
        h.LoadScene(scene);
        h.StepSeconds(2f);
        var root = h.Get("Scene" + scene);
        var popups = new List<Popup>();
        root.GetComponentsInChildren(popups, includeInactive: true);
        Assert.NotEmpty(popups);

        var faults = new List<string>();
        foreach (var popup in popups)
        {
            popup.Show();
            h.StepSeconds(1.5f);
            if (Popup.Top != popup)
            {
                faults.Add($"{popup.GameObject}: another popup took the top");
                continue;
            }
            var buttons = new List<Button>();
            popup.GameObject.GetComponentsInChildren(buttons);
            buttons.RemoveAll(b => !b.IsActiveAndEnabled || !b.Interactable || !Tappable(h, b));
            var reached = TabRound(h);
            foreach (var b in buttons.Where(b => !reached.Contains(b)))
                faults.Add($"{popup.GameObject}: Tab never reaches {b.GameObject} (it reaches {string.Join(", ", reached.Select(r => r.GameObject.Name))})");
            faults.AddRange(OutOfOrder(reached).Select(f => $"{popup.GameObject}: {f}"));
            popup.Hide();
            for (int i = 0; i < 40 && popup.GameObject.ActiveInHierarchy; i++) h.StepSeconds(0.1f);
            if (popup.GameObject.ActiveInHierarchy) faults.Add($"{popup.GameObject}: does not close");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The targets the ring stood on, Tab after Tab, once round from where it first shows.</summary>
    private static List<Component> TabRound(GameHost h)
    {
        var seen = new List<Component>();
        if (!h.Runtime.Focus.Visible) h.Key(NavKey.Next);
        for (int i = 0; i < 100 && h.Runtime.Focus.Focused is { } on && (seen.Count == 0 || on != seen[0]); i++)
        {
            seen.Add(on);
            h.Key(NavKey.Next);
        }
        // Start the round at the top left one, so the order is read from its beginning.
        int first = seen.Count == 0 ? 0 : seen.IndexOf(seen.OrderByDescending(c => Row(c)).ThenBy(c => Bounds(c).Center.X).First());
        return seen.Skip(first).Concat(seen.Take(first)).ToList();
    }

    /// <summary>Pairs of neighbours in the Tab order where the second stands above the first, or in the same row to its left.</summary>
    private static IEnumerable<string> OutOfOrder(List<Component> order)
    {
        for (int i = 1; i < order.Count; i++)
        {
            RectF a = Bounds(order[i - 1]), b = Bounds(order[i]);
            bool sameRow = MathF.Abs(a.Center.Y - b.Center.Y) <= MathF.Max(a.Height, b.Height) / 2f;
            if (sameRow ? b.Center.X < a.Center.X : b.Center.Y > a.Center.Y)
                yield return $"Tab goes from {order[i - 1].GameObject.Name} at {a.Center} to {order[i].GameObject.Name} at {b.Center}";
        }
    }

    /// <summary>Whether a tap at the middle of the button as drawn reaches it.</summary>
    private static bool Tappable(GameHost h, Button b)
    {
        if (!h.Runtime.DrawList.TryGetHitCenter(b.GameObject, out var at)) return false;
        for (var o = h.Runtime.DrawList.Raycast(at)?.GameObject; o != null; o = o.Parent)
            if (o == b.GameObject) return true;
        return false;
    }

    private static float Row(Component c) => Bounds(c).Center.Y;

    private static RectF Bounds(Component c) => DrawnBounds.Of(c.GameObject);
}
