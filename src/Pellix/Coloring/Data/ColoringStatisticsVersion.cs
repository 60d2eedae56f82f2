namespace Pellix.Coloring.Data;

/// <summary>
/// Counts changes of the earned-piece rows, so caches of picture summaries know they are stale. Shared by the
/// whole process: a change seen by one game only makes another fetch once more.
/// </summary>
public static class ColoringStatisticsVersion
{
    private static int _current;

    public static int Current => Volatile.Read(ref _current);

    public static void Changed() => Interlocked.Increment(ref _current);
}
