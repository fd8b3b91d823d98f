/*
 * Checks that the toppings of a dish appear as badges wherever the dish is drawn. The two theories
 * share one table of dishes and load the restaurant's real scene, then read the sprites off a
 * customer's bubble or a shelf slot. The chef's case needs no scene: it hands a painter a held
 * dish and inspects what is drawn.
 */
using Sizzleton.Engine;
using SD = Sizzleton.Game.Kitchen.SeafoodDish;
using BD = Sizzleton.Game.Kitchen.BbqDish;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>A topped dish carries a badge per topping, the picture of the station that adds it, in bubbles, in the chef's hands and on the shelf.</summary>
public class ToppingBadgeTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Restaurant, dish and expected badge pictures. The arrays are compared in order, and a dish
    /// with a second topping keeps the badge of its first: LobsterWithSauce lists Pineapple, then
    /// Sauce.
    /// </summary>
    public static TheoryData<int, int, string[]> Dishes => new()
    {
        { 1, SD.Lobster, Array.Empty<string>() },
        { 1, SD.LobsterWithPineapple, new[] { "Seafood/Up1/Pineapple" } },
        { 1, SD.LobsterWithSauce, new[] { "Seafood/Up1/Pineapple", "Seafood/Up1/Sauce" } },
        { 1, SD.FishWithLemon, new[] { "Seafood/Up1/Lemon" } },
        { 1, SD.FishWithKetchup, new[] { "Seafood/Up1/Lemon", "Seafood/Up1/Ketchup" } },
        { 1, SD.Juice, Array.Empty<string>() },
        { 2, BD.SteakWithLettuce, new[] { "BBQ/Up1/Tomato", "BBQ/Up1/Lectuce" } },
        { 2, BD.SalmonWithSauce, new[] { "BBQ/Up1/Sauce" } },
    };

    [Theory]
    [MemberData(nameof(Dishes))]
    public void A_dish_shows_one_badge_per_topping_in_its_bubble(int restaurant, int dish, string[] toppings)
    {
        // Checks the catalog by itself first, so a wrong topping list is told apart from a bubble
        // that draws it wrongly.
        Assert.Equal(toppings, DishCatalog.ToppingPictures(restaurant, dish));
        Assert.True(LessonsSeen.Prepare(restaurant, 20));
        _host.LoadScene(LevelLoader.SceneOf(restaurant));
        var status = Resources.Instantiate(CustomerTemplates.Paths[0], _host.Get("Scene" + LevelLoader.SceneOf(restaurant) + "/Customers"))!
            .GetComponent<CusObject>()!.ObjStatus!;
        status.ShowFood1(dish);
        // A badge counts as shown when its parent object is active, so the filter looks there and
        // not at the badge image.
        var shown = status.imgToppings1.Where(b => b.GameObject.Parent!.ActiveSelf).Select(b => b.Sprite?.Path).ToArray();
        Assert.Equal(toppings, shown);
    }

    [Theory]
    [MemberData(nameof(Dishes))]
    public void A_dish_parked_on_the_shelf_shows_the_same_badges(int restaurant, int dish, string[] toppings)
    {
        Assert.True(LessonsSeen.Prepare(restaurant, 20));
        _host.LoadScene(LevelLoader.SceneOf(restaurant));
        _host.Step();
        var shelf = GameManage.Current!.Station(restaurant == 1 ? SeafoodPlan.Shelf2 : BbqPlan.Shelf2)!;
        shelf.InitFoodBar(restaurant == 1 ? SD.LobsterWithSauce : BD.SteakWithLettuce);   // what was parked before goes
        shelf.InitFoodBar(dish);
        var pictures = new List<Image>();
        shelf.imgFood!.GameObject.GetComponentsInChildren(pictures);
        // Leaves out the dish's own picture, hidden badges and images without a sprite. For Juice
        // nothing may remain, although the dish parked just before had two toppings.
        var shown = pictures.Where(p => p.GameObject.ActiveInHierarchy && p != shelf.imgFood && p.Sprite != null).Select(p => p.Sprite!.Path).ToArray();
        Assert.Equal(toppings, shown);
    }

    [Fact]
    public void The_chef_holding_a_topped_dish_draws_its_badges()
    {
        var chef = new ChefPainter();
        using var stage = new Characters.FigureStage(chef);
        var sauce = Resources.LoadSprite("Seafood/Up1/Sauce")!;
        var pineapple = Resources.LoadSprite("Seafood/Up1/Pineapple")!;
        chef.SetHeldDish(ChefHand.Left, new HeldDish(Resources.LoadSprite("Seafood/FoodOrder/Lobster3_1")!, new(0, -5), 0.75f, new[] { pineapple, sauce }));
        // Looks only for the two badge sprites among everything painted; their order and place are
        // not checked.
        var drawn = stage.Paint(SkeletonAnimation.Front, AnimName.STAND_HAND_1, 0f).Select(d => d.Path).ToList();
        Assert.Contains("Seafood/Up1/Pineapple", drawn);
        Assert.Contains("Seafood/Up1/Sauce", drawn);
    }
}
