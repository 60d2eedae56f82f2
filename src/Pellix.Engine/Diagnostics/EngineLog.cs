namespace Pellix.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The game's one log. Errors are also raised as an event, so the developer tool and the tests can fail a
/// run on the first one.
/// </summary>
public sealed class EngineLog(TextWriter sink)
{
    private readonly Lock _gate = new();

    public EngineLog()
        : this(Console.Error)
    {
    }

    /// <summary>Raised for every error, on the thread that logged it.</summary>
    public event Action<string>? ErrorLogged;

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Error(Exception exception, string? context = null) =>
        Error(context is null ? exception.ToString() : $"{context}: {exception}");

    private void Write(LogLevel level, string message)
    {
        if (level >= MinimumLevel)
        {
            lock (_gate)
            {
                sink.WriteLine($"[{level}] {message}");
            }
        }

        if (level == LogLevel.Error)
        {
            ErrorLogged?.Invoke(message);
        }
    }
}
