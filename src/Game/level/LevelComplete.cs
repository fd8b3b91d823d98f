/*
 * Slides the banner in and types its text while a separate timer, also started in Start, shrinks
 * it and calls InitGameWin.
 */
using System.Numerics;
using Sizzleton.Engine;

namespace Sizzleton.Game.Level;

/// <summary>The "LEVEL COMPLETE" banner: slides in, types its text, then hands over to the win popup.</summary>
public sealed class LevelComplete : Component
{
    public const string story = "LEVEL COMPLETE";
    public const float TypeDelay = 0.05f;
    /// <summary>
    /// Counted from Start, not from the last letter: 0.8 s of slide plus 14 letters at 0.05 s is
    /// about 1.5 s, leaving the full text roughly half a second.
    /// </summary>
    public const float HoldSeconds = 2f;

    public GameObject? imgBG;
    public Text? txtComplete;

    protected override void Start()
    {
        if (imgBG != null)
        {
            imgBG.MoveLocalY(-50f, 0.7f).Unscaled()
                .Then(b => b.MoveLocalY(0f, 0.1f).OnComplete(() => StartRoutine(TypeText())));
        }
        StartRoutine(Close());
    }

    private System.Collections.IEnumerator TypeText()
    {
        if (txtComplete == null) yield break;
        txtComplete.GameObject.SetActive(true);
        foreach (char c in story)
        {
            // Appends to what the label already holds, so it must start empty.
            txtComplete.Value += c;
            yield return new WaitForSecondsRealtime(TypeDelay);
        }
    }

    private System.Collections.IEnumerator Close()
    {
        yield return new WaitForSeconds(HoldSeconds);
        var banner = imgBG ?? GameObject;
        banner.ScaleTo(0.7f, 0.1f).Unscaled().OnComplete(() =>
        {
            GameObject.SetActive(false);
            GameManage.Current?.InitGameWin();
        });
    }
}
