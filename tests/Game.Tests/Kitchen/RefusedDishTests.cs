using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Kitchen;

/// <summary>
/// The real Seafood kitchen: the chef brings a seated customer something it did not order. The customer
/// says no where the player looks: its bubble shakes and the icon the dish was meant for pulses.
/// </summary>
public class RefusedDishTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private CusObject SeatCustomer()
    {
        Assert.True(LessonsSeen.Prepare(1, 5));             // its first customer orders a cake and a lobster
        _host.LoadScene(GameConstan.IDSceneSeafood);
        CusObject? seated = null;
        for (int i = 0; i < 60 * 30 && seated == null; i++)
        {
            _host.Step();
            seated = GameSetting.LstCusCreate.OfType<CusObject>()
                .FirstOrDefault(c => c.StateMove && c.ObjStatus is { GameObject.ActiveInHierarchy: true });
        }
        Assert.NotNull(seated);
        _host.StepSeconds(1f);                                           // the bubble's pop is over
        return seated!;
    }

    /// <summary>The customer's place, as the player taps it.</summary>
    private static string PlaceOf(CusObject cus) =>
        GameManage.Current!.LstItemClick.First(p => p != null && p.ObjCustomerCurrent == cus).GameObject.Path;

    private static void Carry(int dish)
    {
        var chef = MainChar.Instance!;
        chef.IDFoodLeft = dish;
        chef.isHandLeft = dish > 0;
    }

    // What the chef carries, by how it relates to the order: none, a wrong dish of an ordered dish's line
    // (a topping short or too many), a dish of no ordered line.
    public static TheoryData<string, bool> Carried => new() { { "empty", false }, { "same line", true }, { "other", false } };

    [Theory]
    [MemberData(nameof(Carried))]
    public void A_customer_given_nothing_it_ordered_shakes_its_bubble_and_pulses_what_it_wants(string carried, bool onlyItsLine)
    {
        var cus = SeatCustomer();
        var order = cus.LstIDFoodTemp.ToList();
        Assert.Equal(2, order.Count);
        var line = order.Select(SeafoodPlan.Plan.Recipes!.LineOf).FirstOrDefault(l => l != null);
        int dish = carried switch
        {
            "empty" => 0,
            "same line" when line != null => new[] { line.BaseDish }.Concat(line.Toppings.Select(t => t.To)).First(d => !order.Contains(d)),
            "same line" => throw new InvalidOperationException("the first customer orders no cooked dish"),
            _ => new[] { SeafoodDish.Cake1, SeafoodDish.Soup, SeafoodDish.Juice }.First(d => !order.Contains(d) && line?.Makes(d) != true),
        };
        Carry(dish);
        var bubble = cus.ObjStatus!;
        var icons = new[] { bubble._dish1!, bubble._dish2! };
        var rest = icons.Select(i => i.Transform.LocalScale.X).ToArray();

        Assert.True(_host.Tap(PlaceOf(cus)));
        float swing = 0f;
        var swell = new float[2];
        for (int i = 0; i < 600 && (ChefQueue.Count > 0 || _host.Runtime.Tweens.IsTweening(bubble.GameObject)); i++)
        {
            _host.Step();
            swing = MathF.Max(swing, MathF.Abs(bubble.Transform.LocalRotation));
            for (int k = 0; k < 2; k++) swell[k] = MathF.Max(swell[k], icons[k].Transform.LocalScale.X / rest[k]);
        }
        _host.StepSeconds(1f);

        Assert.True(swing > StatusObj.RefuseDegrees / 2, $"the bubble swung {swing}°");
        Assert.Equal(0f, bubble.Transform.LocalRotation);
        for (int k = 0; k < order.Count; k++)
        {
            bool pulses = !onlyItsLine || line!.Makes(order[k]);
            Assert.True(pulses == swell[k] > 1.25f, $"icon {k} ({order[k]}) swelled ×{swell[k]} carrying {dish}");
        }
        Assert.Equal(order, cus.LstIDFoodTemp);                          // nothing was served
        Assert.Equal(dish, MainChar.Instance!.IDFoodLeft);
    }

    [Fact]
    public void A_dish_the_customer_ordered_is_served_without_a_shake()
    {
        var cus = SeatCustomer();
        int wanted = cus.LstIDFoodTemp[0];
        Carry(wanted);
        var bubble = cus.ObjStatus!;
        Assert.True(_host.Tap(PlaceOf(cus)));
        float swing = 0f;
        for (int i = 0; i < 600 && ChefQueue.Count > 0; i++)
        {
            _host.Step();
            swing = MathF.Max(swing, MathF.Abs(bubble.Transform.LocalRotation));
        }
        Assert.Equal(0f, swing);
        Assert.DoesNotContain(wanted, cus.ProductID.Where((_, i) => i == 0 && cus.ProductID.Count == cus.LstIDFoodTemp.Count));
        Assert.Equal(0, MainChar.Instance!.IDFoodLeft);
    }
}
