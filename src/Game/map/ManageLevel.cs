using System.Collections;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.Data;
using Sizzleton.Game.Economy;
using Sizzleton.Game.Level;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Maps;

/// <summary>
/// The level map of the current restaurant: opens the levels played so far with their best stars, scrolls
/// to the newest one and walks the chef avatar there; after a level, the newest level's popup opens by itself.
/// </summary>
public sealed class ManageLevel : Singleton<ManageLevel>
{
    public const float AvatarStartRise = 100f;
    public const float AvatarRise = 103f;
    public const float WalkSeconds = 1f;
    public const float WalkDelay = 0.3f;

    public LevelScreen? _levelPopup;
    public TutorialMap? _tutorialMap;
    public List<DragLevel> LstDrag_Level = new();
    public GameObject? grid;
    public ScrollRect? scroll;
    public Vector2 start;
    public Vector2 target;
    public GameObject? avatar;
    public int levelUnlock;

    /// <summary>The restaurant the map shows; a store without a choice yet means Seafood.</summary>
    public static int Restaurant
    {
        get
        {
            if (GameSetting.IDRestaurant is < 1 or > 3) GameSetting.IDRestaurant = 1;
            return GameSetting.IDRestaurant;
        }
    }

    /// <summary>Highest open level of the current restaurant, within the levels the map has.</summary>
    public static int HighestOpenLevel => Math.Clamp(GameConstan.GetLevels(Restaurant), GameConstan.FirstLevel, GameConstan.MaxLevelRestaurant);

    protected override void OnEnable() => GameSetting.isOnPauseGame = false;

    protected override void Start()
    {
        AudioManage.Current?.PlayMusic(AudioManage.MusicMap, true);
        GameSetting.isBoostx2 = false;
        GameSetting.isBoostCook = false;
        GameSetting.isBoostNofire = false;
        Connect.LoadUnlockBoost();
        _tutorialMap?.ShowFirstVisit();
        levelUnlock = Math.Min(HighestOpenLevel, LstDrag_Level.Count);
        if (levelUnlock < 1) return;
        if (levelUnlock >= 3 && avatar != null)
            avatar.Transform.LocalPosition = ButtonAt(levelUnlock - 1) + new Vector2(0, AvatarStartRise);
        for (int n = 1; n <= levelUnlock; n++)
        {
            var button = LstDrag_Level[n - 1];
            button.UnlockLevel = true;
            button.SetStars(GameConstan.GetStars(Restaurant, n));
        }
        // After a few level ends the mystery reward comes first; the avatar walks once it is gone.
        if (MysteryAds.IsDue && UIMapHandle.Instance is { _mysteryAds: not null } router) router.ShowMysteryAds();
        else GameObject.DelayedCall(WalkDelay, moveAvatar);
        StartRoutine(ScrollToNewest());
    }

    public void moveAvatar()
    {
        if (avatar == null || levelUnlock < 1) return;
        start = ButtonAt(levelUnlock) + new Vector2(0, AvatarRise);
        avatar.MoveLocalTo(start, WalkSeconds, Ease.OutQuad).OnComplete(() =>
        {
            // A popup the player opened during the walk (settings, shop, hearts, a video) stays on top: the
            // level popup would open under it, or over a video, and Esc would close the wrong one.
            if (!GameSetting.isPlayGame && Popup.Top == null) OpenLevelScreen(levelUnlock);
            else GameSetting.isPlayGame = false;
        });
    }

    public void OpenLevelScreen(int idLevel)
    {
        if (idLevel < 1 || idLevel > LstDrag_Level.Count) return;
        var button = LstDrag_Level[idLevel - 1];
        button.IDLevel = idLevel;
        button.OpenLevel();
    }

    private Vector2 ButtonAt(int level) => LstDrag_Level[level - 1].Transform.LocalPosition;

    // At the end of the frame the view knows its size, so the clamp of the scroll range holds.
    private IEnumerator ScrollToNewest()
    {
        yield return WaitForEndOfFrame.Instance;
        if (scroll?.Content == null || grid == null) yield break;
        float range = scroll.Content.Transform.Size.X - scroll.Transform.Size.X;
        if (range <= 0) yield break;
        float centred = ButtonAt(levelUnlock).X - scroll.Transform.Size.X / 2;
        scroll.NormalizedPosition = centred / range;
    }
}
