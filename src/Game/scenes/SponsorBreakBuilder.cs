/*
 * Lays a sponsor break over an open scene and hands its moving pieces to one SponsorBreakClip on
 * the same root. Build adds the pieces from back to front, since later siblings draw over earlier
 * ones: backdrop, stripes, glow, texts, dishes, chef, then the countdown, progress bar and close
 * button. The clip is added only once the dishes exist, and the close button only once there is a
 * clip to close. Orbit serves twice: it places the dishes at zero seconds and goes to the clip as
 * a function, so both use one formula.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Characters;
using Sizzleton.Game.Economy;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Scenes;

/// <summary>
/// Builds the sponsor break over the open scene: the island behind a warm tint, the sponsor's name, the
/// chef cheering among the market's dishes, the countdown ring with its seconds and close button, and the
/// bar of the clip's progress along the bottom.
/// </summary>
public static class SponsorBreakBuilder
{
    public const string Sponsor = "Sizzleton Fresh Market";
    public const string Slogan = "Today's catch and the juiciest cuts, straight to your kitchen!";
    private static readonly Color Backdrop = Color.Hex("#d9482b");
    /// <summary>
    /// The low alpha adds up where stripes overlap: one covers 16% of the backdrop, two about 29%,
    /// so the fan is brightest in the middle where they cross.
    /// </summary>
    private static readonly Color Stripe = new(1f, 0.82f, 0.4f, 0.16f);

    public static SponsorBreakClip Build(GameObject? canvas)
    {
        var root = Ui.Overlay(canvas, "SponsorBreak");
        // Moves the overlay behind no sibling, so it draws over what the canvas already holds.
        root.SetAsLastSibling();
        var bg = Ui.Fill(root, "Background").AddComponent<Image>();
        bg.Color = Backdrop;       // the game under the break takes no taps
        var stripes = Ui.Node(root, "Stripes", Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < AdsLayout.BreakStripes; i++)
        {
            var stripe = Ui.Panel(stripes, "Stripe" + i, Vector2.Zero, AdsLayout.BreakStripeSize, Stripe);
            stripe.RaycastTarget = false;
            // Half a turn is enough because each bar runs through the centre and shows on both
            // sides. With 6 stripes the angles are 0, 30, 60, 90, 120 and 150 degrees; a full turn
            // would lay bars on top of each other. The float 180f keeps the division from
            // truncating.
            stripe.Transform.LocalRotation = 180f * i / AdsLayout.BreakStripes;
        }
        Ui.Picture(root, "Glow", "UI/Glow", AdsLayout.BreakChefPosition, AdsLayout.BreakGlowSize);

        var title = Ui.Label(root, "Sponsor", Sponsor, 112f, AdsLayout.BreakTitlePosition, AdsLayout.BreakTitleSize, Palette.Butter, style: FontStyle.Bold);
        title.OutlineColor = Palette.DarkBrown;
        title.OutlineWidth = 8f;
        title.ShadowColor = Palette.Shadow;
        title.ShadowOffset = 8f;
        var slogan = Ui.Label(root, "Slogan", Slogan, 52f, AdsLayout.BreakSloganPosition, AdsLayout.BreakSloganSize, Color.White, style: FontStyle.Bold);
        slogan.OutlineColor = Palette.DarkBrown;
        slogan.OutlineWidth = 5f;

        // A node without size whose origin is the centre of the ellipse, so the offsets from Orbit
        // can be used directly as the dishes' local positions.
        var ring = Ui.Node(root, "Dishes", new Vector2(0, AdsLayout.BreakDishY), Vector2.Zero);
        // The list keeps the order of SponsorBreakClip.Dishes: the index of a dish here is the
        // index Orbit expects for it.
        var dishes = new List<GameObject>();
        for (int i = 0; i < SponsorBreakClip.Dishes.Length; i++)
            dishes.Add(Ui.Picture(ring, "Dish" + i, SponsorBreakClip.Dishes[i], Orbit(i, 0f), AdsLayout.BreakDishSize).GameObject);
        // Comes after the dishes' node, so the chef starts in front of the dishes.
        Chef(root);

        var clip = root.AddComponent<SponsorBreakClip>();
        clip.cover = root.AddComponent<Popup>();
        clip.stripes = stripes;
        clip.LstDish = dishes;
        clip.Orbit = Orbit;
        // The vertical radius, which is the largest height Orbit can return above or below the
        // centre.
        clip.OrbitHeight = AdsLayout.BreakOrbit.Y;
        clip.sound = root.AddComponent<AudioSource>();
        clip.sound.Group = AudioGroup.Video;
        clip.txtHint = Ui.Label(root, "Hint", SponsorBreakClip.WatchText, 40f, AdsLayout.RewardHintPosition, AdsLayout.RewardHintSize, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold);
        clip.txtHint.OutlineColor = Palette.DarkBrown;
        clip.txtHint.OutlineWidth = 4f;
        (clip.imgCountdown, clip.txtCountdown, clip.ObjDone) = Countdown(root);
        clip.imgProgress = Ui.ProgressBar(root, "Progress", AdsLayout.BarPosition, AdsLayout.BarSize, new Vector2(8, 8)).Fill;

        var close = Ui.Picture(root, "Close", "UI/BtnClose", AdsLayout.ClosePosition, AdsLayout.CloseSize, Palette.Tomato);
        // The picture has to receive taps itself, because the button is added to the same object.
        close.RaycastTarget = true;
        close.GameObject.AddComponent<Button>().OnClick.AddListener(clip.Close);
        PadHint.Mark(close.GameObject, PadAction.Back);
        return clip;
    }

    /// <summary>Where dish <paramref name="i"/> is on its ellipse round the chef, <paramref name="seconds"/> into the clip.</summary>
    public static Vector2 Orbit(int i, float seconds)
    {
        // Dishes are spaced evenly over a full turn, and time adds the same angle to each, so the
        // gaps never change. With 8 dishes, dish 2 starts a quarter turn on, where the cosine is 0
        // and the sine 1: straight above the centre by BreakOrbit.Y. Tau is a float, so the
        // division keeps its fraction.
        float a = MathF.Tau * i / SponsorBreakClip.Dishes.Length + seconds * AdsLayout.BreakOrbitRadiansPerSecond;
        return new Vector2(MathF.Cos(a) * AdsLayout.BreakOrbit.X, MathF.Sin(a) * AdsLayout.BreakOrbit.Y);
    }

    /// <summary>
    /// Adds the chef at the centre of the break, cheering in a loop. The skeleton data is set
    /// before Initialize and the animation after it; keep that order, so that the animation starts
    /// on the skeleton that was just set up.
    /// </summary>
    private static void Chef(GameObject root)
    {
        var chef = Ui.Node(root, "Chef", AdsLayout.BreakChefPosition, AdsLayout.BreakChefSize);
        chef.Transform.Pivot = new Vector2(0.5f, 0.5f);
        var skeleton = chef.AddComponent<SkeletonAnimation>();
        skeleton.Painter = new ChefPainter();
        skeleton.SkeletonData = SkeletonAnimation.Front;
        skeleton.Initialize(true);
        skeleton.SetAnimation(0, AnimName.HAPPY, true);
    }

    /// <summary>
    /// Stacks pictures of shrinking size so that a filled disc reads as a ring. The fill is 16
    /// smaller than the back, leaving a dark rim of 8 on each side; the face is 44 smaller,
    /// covering all but the outer 22. That leaves 22 - 8 = 14 units of orange showing. The caller
    /// gets the fill, the seconds and the check mark to drive.
    /// </summary>
    private static (Image Fill, Text Seconds, GameObject Done) Countdown(GameObject root)
    {
        var back = Ui.Picture(root, "Countdown", "UI/Badge", AdsLayout.CountdownPosition, AdsLayout.CountdownSize, Palette.DarkBrown);
        back.Color = Palette.DarkBrown;
        var fill = Ui.Picture(back.GameObject, "Fill", "UI/Badge", Vector2.Zero, AdsLayout.CountdownSize - new Vector2(16, 16), Palette.Butter);
        fill.Color = Palette.Orange;
        // A radial fill uncovers the disc by angle, so the ring can run down without being scaled.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillClockwise = false;
        var face = Ui.Picture(back.GameObject, "Face", "UI/Badge", Vector2.Zero, AdsLayout.CountdownSize - new Vector2(44, 44), Palette.Paper);
        face.Color = Palette.Paper;
        var seconds = Ui.Label(back.GameObject, "Seconds", "5", 64f, new Vector2(0, 2), AdsLayout.CountdownSize - new Vector2(40, 40), Palette.DarkBrown, style: FontStyle.Bold);
        var done = Ui.Picture(back.GameObject, "Done", "UI/Check", Vector2.Zero, AdsLayout.CountdownSize - new Vector2(50, 50), Palette.Mint);
        // The check mark lies over the seconds, so it stays hidden until the countdown is done.
        done.GameObject.SetActive(false);
        return (fill, seconds, done.GameObject);
    }
}
