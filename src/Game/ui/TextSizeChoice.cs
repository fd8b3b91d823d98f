using Sizzleton.Engine;
using Sizzleton.Game.Platform;

namespace Sizzleton.Game.UI;

/// <summary>
/// The settings' text size row: one pill per size, the chosen one lit. A choice takes effect at once on every
/// label and is kept with the desktop settings when the popup closes.
/// </summary>
public sealed class TextSizeChoice : Component
{
    public int[] Sizes = Array.Empty<int>();
    public Image[] Pills = Array.Empty<Image>();
    public Text[] Labels = Array.Empty<Text>();
    /// <summary>The chosen pill's colour and its text's; then the others'.</summary>
    public Color Lit, LitText, Unlit, UnlitText;

    protected override void OnEnable() => Show();

    public void Choose(int percent)
    {
        AudioManage.Current?.PlaySoundClick();
        DesktopOptions.Current.TextSize = percent;
        DesktopOptions.ApplyTextSize();
        Show();
    }

    private void Show()
    {
        int chosen = DesktopOptions.Current.TextSize;
        for (int i = 0; i < Sizes.Length; i++)
        {
            bool on = Sizes[i] == chosen;
            Pills[i].Color = on ? Lit : Unlit;
            Labels[i].Color = on ? LitText : UnlitText;
        }
    }
}
