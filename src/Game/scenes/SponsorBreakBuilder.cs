using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// Builds the sponsor break over the open scene: the island behind a warm tint, the sponsor's name, the
/// chef cheering among the market's dishes, the countdown ring with its seconds and close button, and the
/// bar of the clip's progress along the bottom.
/// </summary>
public static class SponsorBreakBuilder
{
    public const string Sponsor = "Sizzleton Fresh Market";
    public const string Slogan = "Today's catch and the juiciest cuts, straight to your kitchen!";
    public const string Jingle = "music_kitchen";
    public const string RewardSound = "coin";
    public const float RingDegreesPerSecond = -24f;
    private static readonly Color Tint = new(0.55f, 0.16f, 0.05f, 0.62f);

    /// <summary>The dishes that circle the chef, our own art from both kitchens.</summary>
    public static readonly string[] Dishes =
    {
        "Seafood/FoodOrder/Lobster3_3", "BBQ/Food/Bittet_3_3", "Seafood/FoodOrder/Fish3_3",
        "BBQ/Food/Salmon3_3", "Seafood/FoodOrder/BK2", "BBQ/Food/BanhKem",
    };

    /// <summary>Every picture the clip needs; the break is not ready without all of them.</summary>
    public static readonly string[] Pictures =
        Dishes.Concat(new[] { WorldMapLayout.Background, "UI/Badge", "UI/BtnClose", "UI/Check", "UI/ProgressBG", "UI/ProgressFillGold" }).ToArray();

    public static SponsorBreakClip Build(GameObject canvas)
    {
        var root = Ui.Overlay(canvas, "SponsorBreak");
        root.SetAsLastSibling();
        var bg = Ui.Picture(root, "Background", WorldMapLayout.Background, Vector2.Zero, null, Palette.Sky);
        bg.Transform.Stretch();
        bg.PreserveAspect = false;
        bg.RaycastTarget = true;   // the game under the break takes no taps
        var tint = Ui.Fill(root, "Tint").AddComponent<Image>();
        tint.Color = Tint;
        tint.RaycastTarget = false;

        var title = Ui.Label(root, "Sponsor", Sponsor, 112f, AdsLayout.BreakTitlePosition, AdsLayout.BreakTitleSize, Palette.Butter, style: FontStyle.Bold);
        title.OutlineColor = Palette.DarkBrown;
        title.OutlineWidth = 8f;
        title.ShadowColor = Palette.Shadow;
        title.ShadowOffset = 8f;
        var slogan = Ui.Label(root, "Slogan", Slogan, 52f, AdsLayout.BreakSloganPosition, AdsLayout.BreakSloganSize, Color.White, style: FontStyle.Bold);
        slogan.OutlineColor = Palette.DarkBrown;
        slogan.OutlineWidth = 5f;

        var ring = Ui.Node(root, "Dishes", new Vector2(0, AdsLayout.BreakDishY), Vector2.Zero);
        for (int i = 0; i < Dishes.Length; i++)
        {
            float a = MathF.Tau * i / Dishes.Length;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.62f) * AdsLayout.BreakDishRadius;
            Ui.Picture(ring, "Dish" + i, Dishes[i], at, AdsLayout.BreakDishSize);
        }
        Chef(root);

        var clip = root.AddComponent<SponsorBreakClip>();
        clip.ring = ring;
        clip.sound = root.AddComponent<AudioSource>();
        clip.sound.Group = AudioGroup.Video;
        clip.txtHint = Ui.Label(root, "Hint", SponsorBreakClip.WatchText, 40f, AdsLayout.RewardHintPosition, AdsLayout.RewardHintSize, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold);
        clip.txtHint.OutlineColor = Palette.DarkBrown;
        clip.txtHint.OutlineWidth = 4f;
        (clip.imgCountdown, clip.txtCountdown, clip.ObjDone) = Countdown(root);
        clip.imgProgress = Ui.ProgressBar(root, "Progress", AdsLayout.BarPosition, AdsLayout.BarSize, new Vector2(8, 8)).Fill;

        var close = Ui.Picture(root, "Close", "UI/BtnClose", AdsLayout.ClosePosition, AdsLayout.CloseSize, Palette.Tomato);
        close.RaycastTarget = true;
        close.GameObject.AddComponent<Button>().OnClick.AddListener(clip.Close);
        return clip;
    }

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

    private static (Image Fill, Text Seconds, GameObject Done) Countdown(GameObject root)
    {
        var back = Ui.Picture(root, "Countdown", "UI/Badge", AdsLayout.CountdownPosition, AdsLayout.CountdownSize, Palette.DarkBrown);
        back.Color = Palette.DarkBrown;
        var fill = Ui.Picture(back.GameObject, "Fill", "UI/Badge", Vector2.Zero, AdsLayout.CountdownSize - new Vector2(16, 16), Palette.Butter);
        fill.Color = Palette.Orange;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillClockwise = false;
        var face = Ui.Picture(back.GameObject, "Face", "UI/Badge", Vector2.Zero, AdsLayout.CountdownSize - new Vector2(44, 44), Palette.Paper);
        face.Color = Palette.Paper;
        var seconds = Ui.Label(back.GameObject, "Seconds", "5", 64f, new Vector2(0, 2), AdsLayout.CountdownSize - new Vector2(40, 40), Palette.DarkBrown, style: FontStyle.Bold);
        var done = Ui.Picture(back.GameObject, "Done", "UI/Check", Vector2.Zero, AdsLayout.CountdownSize - new Vector2(50, 50), Palette.Mint);
        done.GameObject.SetActive(false);
        return (fill, seconds, done.GameObject);
    }
}
