using Sizzleton.Engine;

namespace Sizzleton.Game.UI;

/// <summary>
/// The stand-in for the system alert: a modal with a title, a message and two buttons that can only be
/// left by one of its buttons (no back key, no tap outside). Each answer closes it before its action runs.
/// An alert without a second answer shows its lone button centred.
/// </summary>
public sealed class AlertDialog : Component
{
    public Popup? popup;
    public Text? txtTitle;
    public Text? txtMessage;
    public Text? txtPositive;
    public Text? txtNegative;
    public Button? btnPositive;
    public Button? btnNegative;
    /// <summary>Distance between the two buttons' centres.</summary>
    public float ButtonSpacing = 430f;

    private Action? _onPositive;
    private Action? _onNegative;

    public bool IsShowing => popup?.IsOpen ?? GameObject.ActiveSelf;

    /// <param name="negative">the second answer's label, or null for an alert with only the positive button</param>
    public void Show(string title, string message, string positive, string? negative, Action onPositive, Action? onNegative)
    {
        if (txtTitle != null) txtTitle.Value = title;
        if (txtMessage != null) txtMessage.Value = message;
        if (txtPositive != null) txtPositive.Value = positive;
        if (txtNegative != null && negative != null) txtNegative.Value = negative;
        btnNegative?.GameObject.SetActive(negative != null);
        ButtonRow.Arrange(ButtonSpacing, btnNegative, btnPositive);
        _onPositive = onPositive;
        _onNegative = negative != null ? onNegative : null;
        if (popup != null) popup.Show();
        else GameObject.SetActive(true);
    }

    public void OnPositive() => Answer(_onPositive);
    public void OnNegative() => Answer(_onNegative);

    private void Answer(Action? action)
    {
        if (!IsShowing) return;   // a second press on a closing alert
        (_onPositive, _onNegative) = (null, null);
        if (popup != null) popup.Hide();
        else GameObject.SetActive(false);
        action?.Invoke();
    }
}
