namespace Pellix.App.Logging;

/// <summary>
/// Development-only logging: the three levels reach the engine's log only when
/// <see cref="isDevelopementBuild"/> is on, which nothing in the game sets. Chatter only: a failure the
/// game handles for the player is written to <see cref="Engine.Diagnostics.EngineLog"/>, where it is seen.
/// </summary>
public static class Log
{
    public static bool isDevelopementBuild;

    private static Engine.Diagnostics.EngineLog? _sink;

    /// <summary>Where the messages go; the composition hands over the engine's log.</summary>
    public static void Attach(Engine.Diagnostics.EngineLog sink) => _sink = sink;

    public static void Debug(object? message) => Write(message, (sink, text) => sink.Info(text));

    public static void Warning(object? message) => Write(message, (sink, text) => sink.Warning(text));

    public static void Error(object? message) => Write(message, (sink, text) => sink.Error(text));

    private static void Write(object? message, Action<Engine.Diagnostics.EngineLog, string> level)
    {
        if (isDevelopementBuild && _sink is { } sink)
        {
            level(sink, message?.ToString() ?? "");
        }
    }
}
