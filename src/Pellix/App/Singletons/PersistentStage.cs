using Pellix.Engine;

namespace Pellix.App.Singletons;

/// <summary>The stage on which the persistent singletons live; the composition sets it once.</summary>
public static class PersistentStage
{
    [ThreadStatic]
    private static Stage? _current;

    public static Stage Current =>
        _current ?? throw new InvalidOperationException("A persistent singleton was asked for before the game was composed.");

    public static void Attach(Stage stage) => _current = stage;
}
