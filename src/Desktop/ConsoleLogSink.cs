using Sizzleton.Engine;

namespace Sizzleton.Desktop;

/// <summary>Warnings and errors also go to the console, so a player starting from a terminal sees them.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        if (level >= LogLevel.Warning) Console.Error.WriteLine(line);
    }
}
