using System.Collections;
using System.Globalization;
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Economy;

/// <summary>
/// Shows a reward on the maps: a burst with the reward's picture and amount, then the picture flies to
/// its counter in the top bar (coins and gems) or pops where it is (boosters), and the counters catch up.
/// </summary>
public sealed class RewardEffect : Component
{
    // Reward ids, also index + 1 into the picture list.
    public const int Coins = 1;
    public const int Gems = 2;
    public const int MoreCustomers = 4;
    public const int MoreTime = 5;
    public const int Speed = 6;
    public const int Patience = 7;
    public const int FastCook = 8;
    public const int DoublePrice = 9;
    public const int HalfCookTime = 10;
    public const int NoFire = 11;

    public const float BurstSeconds = 0.5f;
    public const float FlySeconds = 0.5f;
    /// <summary>How small the picture gets as it reaches its counter.</summary>
    public const float ArrivalScale = 0.45f;

    public int ID;
    public GameObject? ObjEffect;
    public Image? imgIcon;
    public Text? txtNumReward;
    /// <summary>The plate the amount sits on, shown with it.</summary>
    public GameObject? ObjAmount;
    /// <summary>The pictures of rewards 1..11 (the ids above).</summary>
    public List<string> LstSprIcon = new();
    public GameObject? _target;

    private Vector2 _iconHome;

    protected override void Awake()
    {
        if (imgIcon != null) _iconHome = imgIcon.Transform.LocalPosition;
    }

    protected override void OnEnable()
    {
        ObjEffect?.SetActive(true);
        Transform.LocalPosition = Vector2.Zero;
    }

    /// <summary>Shows reward id with its amount; a new reward replaces one still under way.</summary>
    public void ShowReward(int id, int amount)
    {
        GameObject.SetActive(true);
        GameObject.SetAsLastSibling();
        StopAllRoutines();
        ObjEffect?.SetActive(true);
        ID = id;
        _target = id switch
        {
            Coins => TopbarMap.Instance?.targetCoins,
            Gems => TopbarMap.Instance?.targetRuby,
            _ => null,
        };
        if (txtNumReward != null)
        {
            ObjAmount?.SetActive(true);
            txtNumReward.Value = amount.ToString(CultureInfo.InvariantCulture);
        }
        if (imgIcon != null)
        {
            imgIcon.GameObject.KillTweens();
            if (id >= 1 && id <= LstSprIcon.Count) imgIcon.Sprite = Resources.LoadSprite(LstSprIcon[id - 1]);
            imgIcon.Transform.LocalPosition = _iconHome;
            imgIcon.Transform.LocalScale = Vector2.Zero;
            imgIcon.GameObject.ScaleTo(1f, BurstSeconds * 0.6f, Ease.OutBack).Unscaled();
        }
        StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        yield return new WaitForSeconds(BurstSeconds);
        ObjEffect?.SetActive(false);
        ObjAmount?.SetActive(false);
        if (imgIcon == null)
        {
            yield return new WaitForSecondsRealtime(FlySeconds);
            Arrive();
            yield break;
        }
        var icon = imgIcon.GameObject;
        if (_target != null)
        {
            icon.MoveTo(_target.Transform.Position, FlySeconds, Ease.InQuad).Unscaled().OnComplete(Arrive);
            icon.ScaleTo(ArrivalScale, FlySeconds, Ease.InQuad).Unscaled();
        }
        else
        {
            // A booster has no counter on the map: it swells and fades where it stands.
            icon.ScaleTo(1.25f, FlySeconds).Unscaled().OnComplete(Arrive);
            imgIcon.FadeTo(0f, FlySeconds).Unscaled();
        }
    }

    private void Arrive()
    {
        if (imgIcon != null) imgIcon.Color = imgIcon.Color with { A = 1f };
        if (ID is Coins or Gems) TopbarMap.Instance?.ResetCoinsGems();
        if (GameObject.Runtime.Scenes.Get<MysteryAds>() is { IsOpen: true } mystery) mystery.Hide();
        GameObject.SetActive(false);
    }
}
