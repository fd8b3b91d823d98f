using System.Diagnostics;

namespace Sizzleton.Desktop;

/// <summary>
/// Holds the frame loop to the display's refresh rate when vsync does not (a driver that ignores it, a remote
/// or virtual display): without it such a loop draws thousands of frames a second and keeps a core busy.
/// The cap sits a little above the display's rate, so where vsync works the swap does the waiting and the
/// pacer never delays a frame past a refresh (the rate the system reports is rounded). The pacer waits in short
/// sleeps and polls the window's events in between, so quick clicks between frames are read.
/// </summary>
public sealed class FramePacer
{
    public const int DefaultRate = 60;
    /// <summary>Frames are capped at the display's rate plus this share.</summary>
    public const double Headroom = 0.03;
    private const int RateCheckFrames = 120;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _deadline;
    private int _frames;

    private readonly Func<float> _displayRate;

    /// <param name="displayRate">The refresh rate of the window's display, 0 when unknown; read now and then, as the window may move.</param>
    public FramePacer(Func<float> displayRate)
    {
        _displayRate = displayRate;
        Period = 1.0 / DefaultRate;
    }

    /// <summary>Shortest time between two frames, in seconds.</summary>
    public double Period { get; private set; }

    private double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>Call after the frame's swap: waits out the rest of the frame's time, polling meanwhile.</summary>
    public void WaitForNextFrame(Action poll)
    {
        if (_frames++ % RateCheckFrames == 0) ReadRate();
        double now = Now;
        _deadline += Period;
        // Behind schedule (vsync slower than the cap, a load, a hitch): start afresh rather than rush to catch up.
        if (_deadline < now) _deadline = now;
        while (_deadline - Now > 0.0005)
        {
            Thread.Sleep(_deadline - Now > 0.0015 ? 1 : 0);
            poll();
        }
    }

    private void ReadRate()
    {
        float rate = _displayRate();
        Period = 1.0 / ((rate is >= 24 and <= 1000 ? rate : DefaultRate) * (1 + Headroom));
    }
}
