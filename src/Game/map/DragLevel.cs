/*
 * Paints a level button and turns a tap on it into an opened level popup. OnEnable picks the
 * picture from the stored progress, while a tap, wired in Start, goes by UnlockLevel. An open
 * level also needs a heart; OpenLevel then records it in GameSetting.Num_Levels, loads its data
 * and shows the popup of ManageLevel.Current.
 */
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>One level button of the level map: its number, its best stars, open or closed.</summary>
public sealed class DragLevel : Component
{
    public const string OpenPicture = "Map/3star";
    public const string ClosedPicture = "Map/LevelLock";
    public const float EffectStep = 0.1f;

    public Button? btnDragLevel;
    public int IDLevel;
    public Image? imgButton;
    public Image? imgStar;
    public Text? txtLevel;
    public bool UnlockLevel;

    public static string StarPicture(int stars) => "Map/" + stars + "_star";

    protected override void OnEnable()
    {
        // With 5 stored, buttons 1 to 5 show open and 6 shows the lock without its number. IDLevel
        // has to be set before the button is enabled.
        bool open = IDLevel <= GameConstan.GetLevels(ManageLevel.Restaurant);
        if (imgButton != null) imgButton.Sprite = Resources.LoadSprite(open ? OpenPicture : ClosedPicture);
        txtLevel?.GameObject.SetActive(open);
    }

    protected override void Start() => btnDragLevel?.OnClick.AddListener(OpenLevel);

    /// <summary>Shows the best star count; a value no level can have leaves the picture as it is.</summary>
    public void SetStars(int stars)
    {
        if (imgStar == null) return;
        imgStar.GameObject.SetActive(true);
        if (stars is >= 0 and <= 3) imgStar.Sprite = Resources.LoadSprite(StarPicture(stars));
    }

    public void OpenLevel()
    {
        AudioManage.Current?.PlaySoundClick();
        OnPlayEffect();
        if (!UnlockLevel) return;
        var map = ManageLevel.Current;
        // Checked before Num_Levels is written, so a tap without hearts leaves the previously
        // chosen level in place and loads nothing.
        if (GameConstan.GetHeart() == 0)
        {
            Log.Info($"No heart left: level {IDLevel} offers a heart instead");
            UIMapHandle.Instance?.ShowBuyHeart();
            TutorialMap.Instance?.NoHeart();
            return;
        }
        GameSetting.Num_Levels = IDLevel;
        Connect.LoadCusNum(GameSetting.Num_Levels);
        if (ManageLevel.Restaurant is 1 or 2) Connect.LoadGameplay(IDLevel, "GamePlay" + ManageLevel.Restaurant);
        var popup = map?._levelPopup;
        if (popup == null) return;
        popup.GameObject.SetActive(true);
        popup.ShowPopup();
        if (IDLevel == GameConstan.FirstLevel) TutorialMap.Instance?.OpenLevel();
    }

    public void OnPlayEffect()
    {
        // Each step starts from the one before it, four of 0.1 each, and the last returns the
        // scale to 1.
        GameObject.ScaleTo(new Vector2(1.1f, 0.95f), EffectStep)
            .Then(g => g.ScaleTo(new Vector2(1f, 1.2f), EffectStep)
                .Then(g2 => g2.ScaleTo(new Vector2(1.1f, 0.95f), EffectStep)
                    .Then(g3 => g3.ScaleTo(Vector2.One, EffectStep))));
    }
}
