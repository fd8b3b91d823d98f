using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Kitchen;
using Sizzleton.Game.Scenes;

namespace Sizzleton.Game.Level;

/// <summary>
/// The customer templates by path ("Customer/1".."Customer/4"), used in turn by the level driver. Each builds
/// a customer standing on its feet: the body drawn by a skeleton, and the order bubble with its dish icons
/// and patience bar, hidden until the customer sits.
/// </summary>
public static class CustomerTemplates
{
    public const int Count = 4;
    public static readonly string[] Paths = Enumerable.Range(1, Count).Select(i => "Customer/" + i).ToArray();

    // Layout of the bubble, in its own units (pivot at the tip of its tail).
    private static readonly Vector2 BarAt = new(0, -35);
    // Large enough that a dish's toppings can be told apart in a 1280 x 720 window.
    private const float BubbleScale = 0.95f;
    private const float BarScale = 0.8f;
    private const float HolderScale = 1f;
    private const float WideBubblePicture = 320f;
    /// <summary>The width of a two-dish bubble as drawn; the places' bubbles are spread to keep it clear of the next.</summary>
    public const float WideBubbleWidth = WideBubblePicture * BubbleScale;
    private const float NarrowBubblePicture = 200f;
    public const float NarrowBubbleWidth = NarrowBubblePicture * BubbleScale;
    private static readonly Vector2 PlateAt = new(0, -32);
    private static readonly Vector2 BadgeAt = new(-112, 0);
    private static readonly Vector2 HeartAt = new(112, 0);
    private const float BadgeSize = 52f;
    private const float FaceScale = 0.45f;
    // The patience bar's fill and, for colour-free patience, the notches that cut the whole bar into pieces,
    // full and empty part alike (in the bar's own units; bubble white, so they read as gaps).
    private static readonly Vector2 FillSize = new(168, 18);
    private static readonly Vector2 NotchSize = new(8, 30);

    public static void Register(TemplateRegistry templates)
    {
        for (int i = 0; i < Count; i++)
        {
            int look = i;
            templates.Register(Paths[i], parent => Build(look, parent));
        }
    }

    /// <summary>Builds customer look 0..3 under a parent.</summary>
    public static GameObject Build(int look, GameObject? parent)
    {
        var go = parent != null ? new GameObject("Customer" + (look + 1), parent) : new GameObject("Customer" + (look + 1));
        // The customer's position is its feet on the node; the body and the bubble hang off that point.
        go.Transform.SizeDelta = Vector2.Zero;
        go.AddComponent<PathWalker>();
        go.AddComponent<SortingGroup>();
        var cus = go.AddComponent<CusObject>();

        var body = new GameObject("Body", go);
        body.Transform.SizeDelta = new Vector2(200, 320);
        body.Transform.Pivot = new Vector2(0.5f, 0f);   // the painter draws from the feet up
        cus.ObjSkeleton = body.AddComponent<SkeletonAnimation>();
        cus.ObjSkeleton.Painter = new CustomerPainter(CustomerLook.ForTemplate(look));
        cus.RtfBody = body.Transform;

        cus.ObjStatus = BuildBubble(go, cus);
        cus.ObjStatus.GameObject.SetActive(false);
        return go;
    }

    private static StatusObj BuildBubble(GameObject customer, CusObject cus)
    {
        var go = new GameObject("Status", customer);
        go.Transform.Pivot = new Vector2(0.5f, 0f);
        go.Transform.SizeDelta = new Vector2(200, 200);
        go.Transform.AnchoredPosition = new Vector2(0, 340);
        var status = go.AddComponent<StatusObj>();
        var picture = new GameObject("Bubble", go);
        picture.Transform.Anchor = new Vector2(0.5f, 0f);
        picture.Transform.Pivot = new Vector2(0.5f, 0f);
        picture.Transform.LocalScale = new Vector2(BubbleScale);
        var image = picture.AddComponent<Image>();
        status.ObjCus = cus;
        status.imgBubble = image;
        status.SprBubble = Resources.LoadSprite("UI/Bubble");
        status.SprBubbleWide = Resources.LoadSprite("UI/BubbleWide");
        image.Sprite = status.SprBubble;
        image.SetNativeSize();
        status._bubble = go.AddComponent<StatePopupAnimation>();

        (status._dish1, status.imgDish1, status.imgFood1, status._rectLeft) = BuildHolder(picture, "Dish1", StatusObj.LeftDish);
        (status._dish2, status.imgDish2, status.imgFood2, status._rectRight) = BuildHolder(picture, "Dish2", StatusObj.RightDish);
        status.imgToppings1 = ToppingBadgeImages.Build(status.imgFood1.GameObject);
        status.imgToppings2 = ToppingBadgeImages.Build(status.imgFood2.GameObject);
        status._timeLest = BuildBar(picture, cus);
        return status;
    }

    private static (GameObject, Image, Image, RectTransform) BuildHolder(GameObject bubble, string name, Vector2 at)
    {
        var holder = Ui.Node(bubble, name, at, new Vector2(110, 110));
        holder.Transform.LocalScale = new Vector2(HolderScale);
        holder.AddComponent<DishEffect>();
        var plate = Ui.Picture(holder, "Plate", "UI/Plate", PlateAt);
        var food = Ui.Node(holder, "Food", Vector2.Zero, new Vector2(100, 100)).AddComponent<Image>();
        food.RaycastTarget = false;
        return (holder, plate, food, food.Transform);
    }

    private static TimeBar BuildBar(GameObject bubble, CusObject cus)
    {
        var go = Ui.Node(bubble, "TimeBar", BarAt, new Vector2(180, 30));
        go.Transform.LocalScale = new Vector2(BarScale);
        Ui.Picture(go, "BG", "UI/TimeBarBG", Vector2.Zero);
        var bar = go.AddComponent<TimeBar>();
        bar.ObjCus = cus;
        for (int i = 0; i < 3; i++) bar.SprProcess[i] = Resources.LoadSprite("UI/TimeBar" + i);
        var fill = Ui.Picture(go, "Process", "UI/TimeBar0", Vector2.Zero);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.PreserveAspect = false;
        bar.ImgProcess = fill;
        for (int k = 1; k < TimeBar.AngryPieces; k++)
        {
            var notch = Ui.Panel(go, "Notch" + k, new Vector2(FillSize.X * (k / (float)TimeBar.AngryPieces - 0.5f), 0),
                NotchSize, Color.White);
            notch.RaycastTarget = false;
            notch.GameObject.SetActive(false);
            bar.Notches.Add(notch.GameObject);
        }

        var badge = Ui.Panel(go, "Mood", BadgeAt, new Vector2(BadgeSize), Palette.Cream, BadgeSize / 2);
        badge.RaycastTarget = false;
        string[] faces = { "normal", "sad", "angry" };
        for (int i = 0; i < 3; i++) bar.SprMood[i] = Resources.LoadSprite($"Char/Cus/Face_{faces[i]}_front");
        var face = Ui.Picture(badge.GameObject, "Face", "Char/Cus/Face_normal_front", new Vector2(0, -3));
        face.Transform.LocalScale = new Vector2(FaceScale);
        bar.imgMood = face;

        bar.heart = Ui.Picture(go, "Heart", "Icon/Like", HeartAt, new Vector2(48, 48));
        return bar;
    }
}
