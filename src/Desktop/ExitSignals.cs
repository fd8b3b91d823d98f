using System.Runtime.InteropServices;
using Sizzleton.Engine;

namespace Sizzleton.Desktop;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C) and SIGHUP (the terminal closed, a logout) ask the game to close as the window's
/// close button does: the frame loop ends, the progress and the window settings are saved, then the program exits.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _received;

    public ExitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { /* SIGHUP has no meaning on Windows */ }
        }
    }

    /// <summary>The name of the signal that asked the game to close, or null.</summary>
    public string? Received => _received;

    public bool CloseRequested => _received != null;

    /// <summary>The close the signal asked for was put off: the next signal asks again.</summary>
    public void CloseHandled() => _received = null;

    private void OnSignal(PosixSignalContext context)
    {
        // A second signal while the first is being handled lets the runtime end the program at once.
        if (_received != null) return;
        context.Cancel = true;
        _received = context.Signal.ToString();
        Log.Info($"{_received} received: saving and closing");
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
