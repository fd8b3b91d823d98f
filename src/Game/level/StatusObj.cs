using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Kitchen;

namespace Sizzleton.Game.Level;

/// <summary>
/// A seated customer's order bubble: one or two dish icons above the patience bar. Tapping it sends the
/// chef to the work point that serves the customer's place.
/// </summary>
public sealed class StatusObj : Component, IPointerDownHandler
{
    // Icon holders: one in the middle of the round bubble, or side by side in the wide one.
    public static readonly Vector2 SingleDish = new(0, 45);
    public static readonly Vector2 LeftDish = new(-70, 45);
    public static readonly Vector2 RightDish = new(70, 45);

    public GameObject? _dish1, _dish2;
    public RectTransform? _rectLeft, _rectRight;
    public Image? imgFood1, imgFood2;
    /// <summary>The topping badges of each dish icon.</summary>
    public Image[] imgToppings1 = Array.Empty<Image>(), imgToppings2 = Array.Empty<Image>();
    public Image? imgDish1, imgDish2;
    public CusObject? ObjCus;
    public TimeBar? _timeLest;
    public StatePopupAnimation? _bubble;
    public int index;
    public TypePosChar TypePos;

    /// <summary>The bubble picture, narrow for one dish and wide for two.</summary>
    public Image? imgBubble;
    public Sprite? SprBubble, SprBubbleWide;

    /// <summary>
    /// How far a wide bubble of this place floats sideways to keep clear of its neighbours; a narrow one moves
    /// in proportion to its width, so that it stays over its customer.
    /// </summary>
    public float Shift;

    public void OnPointerDown(PointerEventData e) => SelectStatus();

    public void ShowFood1(int IdFood)
    {
        SetBubble(SprBubble);
        Place(_dish1, SingleDish, true);
        Place(_dish2, RightDish, false);
        LoadFood(IdFood, imgDish1, imgFood1, _rectLeft);
        ToppingBadges.Show(imgToppings1, GameSetting.IDRestaurant, IdFood);
    }

    public void ShowFood2(int IdFood1, int IdFood2)
    {
        SetBubble(SprBubbleWide);
        Place(_dish1, LeftDish, true);
        Place(_dish2, RightDish, true);
        LoadFood(IdFood1, imgDish1, imgFood1, _rectLeft);
        LoadFood(IdFood2, imgDish2, imgFood2, _rectRight);
        ToppingBadges.Show(imgToppings1, GameSetting.IDRestaurant, IdFood1);
        ToppingBadges.Show(imgToppings2, GameSetting.IDRestaurant, IdFood2);
    }

    private void LoadFood(int idFood, Image? dish, Image? imgFood, RectTransform? rect)
    {
        if (GameSetting.IDRestaurant == DishCatalog.BBQ) LoadFoodRes2(idFood, dish, imgFood, rect);
        else LoadFoodRes1(idFood, dish, imgFood, rect);
    }

    public void LoadFoodRes1(int IDFood, Image? dish, Image? imgFood, RectTransform? rect) =>
        Load(DishCatalog.Seafood, IDFood, dish, imgFood, rect);

    public void LoadFoodRes2(int IDFood, Image? dish, Image? imgFood, RectTransform? rect) =>
        Load(DishCatalog.BBQ, IDFood, dish, imgFood, rect);

    // A number that is no dish leaves the holder as it was.
    private static void Load(int restaurant, int idFood, Image? dish, Image? imgFood, RectTransform? rect)
    {
        var path = DishCatalog.Picture(restaurant, idFood);
        if (DishCatalog.InBubble(restaurant, idFood) is not { } p || path == null) return;
        if (imgFood != null)
        {
            imgFood.Sprite = Resources.LoadSprite(path);
            imgFood.SetNativeSize();
        }
        if (rect != null)
        {
            rect.AnchoredPosition = p.Position;
            rect.LocalScale = new Vector2(p.Scale);
        }
        dish?.GameObject.SetActive(p.Plate);
    }

    /// <summary>The served dish's icon squashes (holder 0 or 1).</summary>
    public void PlayDishEffect(int icon) => Holder(icon)?.GetComponent<DishEffect>()?.OnPlayEffect();

    public void HideDish(int icon) => Holder(icon)?.SetActive(false);

    public const float RefuseDegrees = 9f;
    public const float RefuseSwingSeconds = 0.07f;
    public const int RefuseSwings = 4;

    /// <summary>A pulse that reads as "this one!": the icon swells twice.</summary>
    public static readonly Vector2[] Pulse = { new(1.35f, 1.35f), Vector2.One, new(1.35f, 1.35f), Vector2.One };

    /// <summary>The customer refused what the chef brought: the bubble shakes and the given icons pulse.</summary>
    public void PlayRefuse(IEnumerable<int> icons)
    {
        Shake.Swing(GameObject, RefuseDegrees, RefuseSwingSeconds, RefuseSwings);
        foreach (int icon in icons)
            if (Holder(icon) is { ActiveSelf: true } holder) Squash.Play(holder, Pulse);
    }

    public bool IsDishShown(int icon) => Holder(icon) is { ActiveSelf: true };

    private GameObject? Holder(int icon) => icon switch { 0 => _dish1, 1 => _dish2, _ => null };

    /// <summary>A tap: the bubble wobbles, and a seated customer's place goes on the chef's job queue.</summary>
    public void SelectStatus()
    {
        if (ObjCus == null) return;
        index = ObjCus.IdClick;
        TypePos = ObjCus._typePos;
        _bubble?.PlayTap();
        GameManage.Current?.Audio?.PlaySound(GameManage.SoundClick);
        if (ObjCus.MoveTarget != Target.TAKEACHAIR || !ObjCus.StateMove) return;
        // The job is the place's, so the place's marker shows it.
        var place = GameManage.Current?.LstItemClick.FirstOrDefault(p => p != null && p.ObjCustomerCurrent == ObjCus);
        ChefQueue.Enqueue(index, TypePos, place?.GameObject);
    }

    private void SetBubble(Sprite? sprite)
    {
        if (imgBubble == null || sprite == null) return;
        imgBubble.Sprite = sprite;
        imgBubble.SetNativeSize();
        float wide = SprBubbleWide?.Width ?? sprite.Width;
        Transform.AnchoredPosition = Transform.AnchoredPosition with { X = Shift * sprite.Width / MathF.Max(1f, wide) };
    }

    private static void Place(GameObject? holder, Vector2 at, bool shown)
    {
        if (holder == null) return;
        holder.Transform.AnchoredPosition = at;
        holder.SetActive(shown);
    }
}
