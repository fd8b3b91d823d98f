using System.Globalization;
using Sizzleton.Engine;
using Sizzleton.Game.Core;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Economy;

/// <summary>
/// The running sponsor break: counts its seconds down on real time, then reports the reward and closes
/// itself a moment later. The close button ends it at any time; before the end that pays nothing.
/// </summary>
public sealed class SponsorBreakClip : Component
{
    public const float Seconds = 5f;
    /// <summary>How long the "reward earned" look stays before the break closes by itself.</summary>
    public const float EndHoldSeconds = 1f;
    public const string WatchText = "Watch to the end for your reward";
    public const string DoneText = "Reward earned!";
    public const string TemplatePath = "Prefab/SponsorBreak";
    public const string Jingle = "sponsor_jingle";
    public const string RewardSound = "coin";
    public const float StripesDegreesPerSecond = 6f;

    /// <summary>The dishes that circle the chef, our own art from both kitchens.</summary>
    public static readonly string[] Dishes =
    {
        "Seafood/FoodOrder/Lobster3_3", "BBQ/Food/Bittet_3_3", "Seafood/FoodOrder/Fish3_3",
        "BBQ/Food/Salmon3_3", "Seafood/FoodOrder/BK2", "BBQ/Food/BanhKem",
    };

    /// <summary>Every picture the clip needs; the break is not ready without all of them.</summary>
    public static readonly string[] Pictures =
        Dishes.Concat(new[] { "UI/Glow", "UI/Badge", "UI/BtnClose", "UI/Check", "UI/ProgressBG", "UI/ProgressFillGold" }).ToArray();

    public Text? txtCountdown;
    public Image? imgCountdown;
    public Image? imgProgress;
    public Text? txtHint;
    public GameObject? ObjDone;
    public GameObject? stripes;
    public List<GameObject> LstDish = new();
    /// <summary>Where each dish is on its way round the chef at a moment of the clip.</summary>
    public Func<int, float, System.Numerics.Vector2>? Orbit;
    /// <summary>The height of that way round above its centre: a dish up there is furthest away.</summary>
    public float OrbitHeight = 1f;
    public AudioSource? sound;
    /// <summary>Keeps Esc from the popups under the break; Esc closes the break itself.</summary>
    public Popup? cover;

    public Action? Rewarded;
    public Action? Closed;

    public float Elapsed { get; private set; }
    public bool IsRewarded { get; private set; }
    private bool _closed;

    protected override void Start()
    {
        cover?.Cover();
        if (sound != null)
        {
            sound.Clip = Resources.LoadAudio(Jingle);
            sound.Loop = true;
            sound.Play();
        }
        Show();
    }

    protected override void Update()
    {
        // A break in a window that has lost focus waits for the player: nobody is watching it.
        if (_closed || !GameObject.Runtime.IsFocused) return;
        if (cover != null && Popup.Top == cover && Input.TakeBack())
        {
            Close();
            return;
        }
        Elapsed += Time.UnscaledDeltaTime;
        if (stripes != null && !PlayOptions.ReducedMotion) stripes.Transform.LocalRotation = Elapsed * StripesDegreesPerSecond;
        if (Orbit != null)
            for (int i = 0; i < LstDish.Count; i++)
            {
                var at = Orbit(i, Elapsed);
                LstDish[i].Transform.LocalPosition = at;
                // The dishes behind the chef (upper half of the ellipse) are drawn smaller, as if further away.
                float depth = 1f - 0.25f * MathF.Max(0f, at.Y / OrbitHeight);
                LstDish[i].Transform.LocalScale = new System.Numerics.Vector2(depth, depth);
            }
        if (!IsRewarded && Elapsed >= Seconds)
        {
            IsRewarded = true;
            sound?.Stop();
            sound?.PlayOneShot(Resources.LoadAudio(RewardSound));
            Rewarded?.Invoke();
        }
        Show();
        if (IsRewarded && Elapsed >= Seconds + EndHoldSeconds) Close();
    }

    /// <summary>Whole seconds still to watch, as the countdown shows them.</summary>
    public int SecondsLeft => Math.Max(0, (int)MathF.Ceiling(Seconds - Elapsed - 1e-4f));

    private void Show()
    {
        float done = Math.Clamp(Elapsed / Seconds, 0f, 1f);
        if (txtCountdown != null)
        {
            txtCountdown.Value = SecondsLeft.ToString(CultureInfo.InvariantCulture);
            txtCountdown.GameObject.SetActive(!IsRewarded);
        }
        if (imgCountdown != null) imgCountdown.FillAmount = 1f - done;
        if (imgProgress != null) imgProgress.FillAmount = done;
        if (txtHint != null) txtHint.Value = IsRewarded ? DoneText : WatchText;
        ObjDone?.SetActive(IsRewarded);
    }

    /// <summary>The close button, or the end of the break.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        sound?.Stop();
        GameObject.Destroy(GameObject);
        Closed?.Invoke();
    }

    // A break taken away with its scene still ends as a network's video would: closed.
    protected override void OnDestroy()
    {
        if (_closed) return;
        _closed = true;
        Closed?.Invoke();
    }
}
