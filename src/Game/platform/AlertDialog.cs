using Sizzleton.Engine;

namespace Sizzleton.Game;

/// <summary>
/// The stand-in for the system alert: a modal with a title, a message and two buttons that can only be
/// left by one of its buttons (no back key, no tap outside). Each answer closes it before its action runs.
/// </summary>
public sealed class AlertDialog : Component
{
    public Popup? popup;
    public Text? txtTitle;
    public Text? txtMessage;
    public Text? txtPositive;
    public Text? txtNegative;

    private Action? _onPositive;
    private Action? _onNegative;

    public bool IsShowing => popup?.IsOpen ?? GameObject.ActiveSelf;

    public void Show(string title, string message, string positive, string negative, Action onPositive, Action onNegative)
    {
        if (txtTitle != null) txtTitle.Value = title;
        if (txtMessage != null) txtMessage.Value = message;
        if (txtPositive != null) txtPositive.Value = positive;
        if (txtNegative != null) txtNegative.Value = negative;
        _onPositive = onPositive;
        _onNegative = onNegative;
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
