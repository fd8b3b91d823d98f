using System.Globalization;
using Sizzleton.Engine;

namespace Sizzleton.Game.Core;

/// <summary>Number labels and image alpha: times as m:ss, the count-up of a number, alpha by byte.</summary>
public static partial class GameConstan
{
    /// <summary>A whole number as the labels show it, the same on every machine.</summary>
    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sets a label's text when the label exists.</summary>
    public static void SetText(Text? label, string text)
    {
        if (label != null) label.Value = text;
    }

    /// <summary>Whole minutes without padding, then seconds with two digits: 125 → "2:05", 600 → "10:00".</summary>
    public static string ConvertIntToTimes(int seconds)
    {
        int minutes = seconds / 60;
        int rest = seconds % 60;
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" + (rest < 10 ? "0" : "") + rest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Keeps the colour and sets the alpha to alpha/255.</summary>
    public static void OnSetAlphaImage(Image image, byte alpha) => image.Color = image.Color with { A = alpha / 255f };

    /// <summary>
    /// Counts a label from one number to another, showing prefix + the number at every step, on real time so
    /// that it plays while a level is paused; the callback runs when the count is done.
    /// </summary>
    public static void OnPlayCountEffect(int from, int to, float seconds, Text label, string prefix, Action? callback = null)
    {
        void Show(int n) => label.Value = prefix + n.ToString(CultureInfo.InvariantCulture);

        Show(from);
        if (from == to || seconds <= 0f)
        {
            Show(to);
            callback?.Invoke();
            return;
        }
        // Sized for its largest number all the way, a label grown with the player's text size keeps one size as it counts.
        label.SizingText = prefix + Number(Math.Max(from, to));
        label.GameObject.TweenValue(from, to, seconds, v => Show((int)MathF.Round(v)))
            .Unscaled()
            .OnComplete(() =>
            {
                Show(to);
                callback?.Invoke();
            })
            .Finally(() => label.SizingText = null);
    }

    /// <summary>A number label counts from the number it shows (or starts at <paramref name="value"/> when it shows none) to the value.</summary>
    public static void CountLabelTo(Text? label, int value, float seconds)
    {
        if (label == null) return;
        int shown = int.TryParse(label.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : value;
        OnPlayCountEffect(shown, value, seconds, label, "");
    }
}
