using System.Collections;
using System.Numerics;
using Sizzleton.Engine;
using Sizzleton.Game.UI;

namespace Sizzleton.Game.Level;

/// <summary>The win popup's stars: the first <see cref="ea"/> pop in one after another over their empty slots.</summary>
public sealed class StarEffect : Component
{
    public const float FirstDelay = 0.45f;
    public const float StarDelay = 0.35f;
    public const float PopSeconds = 0.35f;

    /// <summary>The full stars, in order; each sits over an empty slot that the scene draws.</summary>
    public GameObject[] LstStar = Array.Empty<GameObject>();

    /// <summary>The empty slots under the stars, in order: each hides once its star has landed, so no point peeks out.</summary>
    public GameObject[] LstEmpty = Array.Empty<GameObject>();

    /// <summary>How many stars this win shows.</summary>
    public int ea;

    /// <summary>Stars that have popped in so far.</summary>
    public int Shown { get; private set; }

    public void Play(int stars)
    {
        ea = Math.Clamp(stars, 0, LstStar.Length);
        StopAllRoutines();
        Shown = 0;
        foreach (var s in LstStar) s.SetActive(false);
        foreach (var e in LstEmpty) e.SetActive(true);
        GameObject.SetActive(true);
        StartRoutine(PopIn());
    }

    private IEnumerator PopIn()
    {
        yield return new WaitForSecondsRealtime(FirstDelay);
        for (int i = 0; i < ea; i++)
        {
            var star = LstStar[i];
            star.Transform.LocalScale = Vector2.Zero;
            star.SetActive(true);
            var empty = i < LstEmpty.Length ? LstEmpty[i] : null;
            star.ScaleTo(Vector2.One, PopSeconds, Ease.OutBack).Unscaled().OnComplete(() => empty?.SetActive(false));
            AudioManage.Current?.PlayEffect("coin");
            Shown = i + 1;
            yield return new WaitForSecondsRealtime(StarDelay);
        }
    }
}
