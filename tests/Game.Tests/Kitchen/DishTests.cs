/*
 * Checks the link from dishes and timers to their pictures, and how ControlHand shows a dish in
 * the chef's hands. The picture tests set the upgrade ranks, ask DishCatalog or TimerKinds for a
 * path, and look it up in the catalog loaded from the repository's sprites, so a missing picture
 * fails by name. The hand tests build a bare chef with MakeHands and inspect the objects after a
 * call to InitFoodRes1 or InitFoodRes2.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

public class DishTests : IDisposable
{
    private readonly GameHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The ranks are part of what selects a picture, so they must be set before a path is
    /// requested.
    /// </summary>
    private static void SetRanks(int r)
    {
        GameSetting.Juice_Up = GameSetting.Lobster_Up = GameSetting.Fish_Up = GameSetting.Soup_Up = r;
        GameSetting.BBQWine_Up = GameSetting.BBQBittet_Up = GameSetting.BBQSalmon_Up = GameSetting.BBQSoup_Up = r;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_dish_of_both_kitchens_has_a_picture_at_every_rank(int rank)
    {
        SetRanks(rank);
        var catalog = SpriteCatalog.Load(RepoFiles.PathOf("assets", "sprites"));
        // Dish ids run from 1 to MaxDish in each of these three kitchens; the ids just outside, 0
        // and MaxDish + 1, must give null instead of a path.
        foreach (var restaurant in new[] { DishCatalog.Seafood, DishCatalog.BBQ, DishCatalog.Burger })
        {
            for (int id = 1; id <= DishCatalog.MaxDish(restaurant); id++)
            {
                var path = DishCatalog.Picture(restaurant, id);
                Assert.True(path != null && catalog.Contains(path), $"restaurant {restaurant} dish {id}: '{path}'");
                Assert.NotNull(DishCatalog.InHand(restaurant, id));
            }
            Assert.Null(DishCatalog.Picture(restaurant, 0));
            Assert.Null(DishCatalog.Picture(restaurant, DishCatalog.MaxDish(restaurant) + 1));
        }
    }

    /// <summary>
    /// AddComponent enables ControlHand while its references are still null, so it is switched off
    /// and on once they are set. After that both hands start hidden, which the tests rely on.
    /// </summary>
    private ControlHand MakeHands()
    {
        var chef = new GameObject("chef");
        GameObject Hand(string name, out Image food)
        {
            var hand = new GameObject(name, chef);
            food = new GameObject("Food", hand).AddComponent<Image>();
            return hand;
        }
        var left = Hand("HandLeft", out var fl);
        var right = Hand("HandRight", out var fr);
        var hands = chef.AddComponent<ControlHand>();
        hands.HandLeft = left; hands.HandRight = right; hands.FoodLeft = fl; hands.FoodRight = fr;
        hands.Enabled = false; hands.Enabled = true; // enable again now that the hands are wired
        return hands;
    }

    [Fact]
    public void A_dish_in_the_right_hand_takes_its_picture_and_place_and_leaves_the_left_hand_alone()
    {
        GameSetting.Lobster_Up = 2;
        var hands = MakeHands();
        Assert.False(hands.HandLeft!.ActiveSelf);
        Assert.False(hands.HandRight!.ActiveSelf);
        // The first argument is the hand, 2 for the right, and the second is the dish, 3.
        // Lobster_Up was set to 2 above, and the path expected below depends on it.
        hands.InitFoodRes1(2, 3);
        Assert.True(hands.HandRight.ActiveSelf);
        Assert.False(hands.HandLeft.ActiveSelf);
        Assert.Equal("Seafood/FoodOrder/Lobster2_2", hands.FoodRight!.Sprite?.Path);
        Assert.Equal(new Vector2(0, -5), hands.FoodRight.Transform.AnchoredPosition);
        Assert.Equal(new Vector2(0.75f), hands.FoodRight.Transform.LocalScale);
        // The image's size must follow the new sprite, or the picture would be stretched to the
        // old one's shape.
        Assert.Equal(hands.FoodRight.Sprite!.Width, hands.FoodRight.Transform.Size.X);
    }

    [Theory]
    [InlineData(1, 0)]   // no dish: the hand shows, its picture stays
    [InlineData(1, 42)]  // not a dish of the kitchen
    public void An_unknown_dish_shows_the_hand_without_changing_its_picture(int hand, int id)
    {
        var hands = MakeHands();
        // A marker sprite that no dish uses: Assert.Same compares references, so even an equal
        // replacement would fail.
        var before = new Sprite("Keep", 10, 10);
        hands.FoodLeft!.Sprite = before;
        hands.InitFoodRes2(hand, id);
        Assert.True(hands.HandLeft!.ActiveSelf);
        Assert.Same(before, hands.FoodLeft.Sprite);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_hand_number_other_than_one_or_two_does_nothing(int hand)
    {
        var hands = MakeHands();
        hands.InitFoodRes1(hand, 2);
        Assert.False(hands.HandLeft!.ActiveSelf);
        Assert.False(hands.HandRight!.ActiveSelf);
    }
}

/// <summary>
/// Tries the timer pictures at ranks 1 to 3 without a game host, since it needs only static
/// settings and the sprite catalog.
/// </summary>
public class TimerPictureTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_timer_picture_resolves_at_every_rank(int rank)
    {
        var catalog = SpriteCatalog.Load(RepoFiles.PathOf("assets", "sprites"));
        // Reflection finds the public int fields ending in _Up, so a rank added under that naming
        // joins the test by itself. GetValue(null) requires them to be static.
        var rankFields = typeof(GameSetting).GetFields().Where(f => f.Name.EndsWith("_Up") && f.FieldType == typeof(int)).ToList();
        // ToList reads the old values now. A lazy query would run only in the finally block and
        // save the ranks the test had just written.
        var saved = rankFields.Select(f => (f, (int)f.GetValue(null)!)).ToList();
        try
        {
            foreach (var f in rankFields) f.SetValue(null, rank);
            foreach (var kind in Enum.GetValues<TypeClock>())
            {
                var paths = new List<string?>();
                // A timer that can burn has a food picture for stages 1, 2 and 3. Others have one
                // slot picture, and those with cups need the second slot state as well.
                if (TimerKinds.Burns(kind)) paths.AddRange(new[] { 1, 2, 3 }.Select(stage => TimerKinds.FoodPicture(kind, stage)));
                else paths.Add(TimerKinds.SlotPicture(kind, true));
                if (TimerKinds.HasCups(kind)) paths.Add(TimerKinds.SlotPicture(kind, false));
                foreach (var p in paths) Assert.True(p != null && catalog.Contains(p), $"{kind} at rank {rank}: '{p}'");
            }
            foreach (var name in new[] { "Lobster", "Pineapple", "Sauce", "Fish", "Lemon", "Ketchup", "Juice", "PotSoup", "PanLobster", "PanFish" })
                Assert.True(catalog.Contains($"Seafood/Up{rank}/{name}"), $"Seafood/Up{rank}/{name}");
        }
        finally
        {
            // The ranks outlive the test, so they go back even when an assertion fails.
            foreach (var (f, v) in saved) f.SetValue(null, v);
        }
    }
}
