using System.Text.Json;
using Pellix.Engine.Diagnostics;

namespace Pellix.LocalDatabase;

/// <summary>
/// Stored rows mapped one at a time. The player's file is outside input: a row whose stored record does not
/// read is left out with a warning naming it, so one bad row never faults the read of the others.
/// </summary>
internal sealed class ReadableRows(EngineLog? log)
{
    public T[] All<TRow, T>(IEnumerable<TRow> rows, Func<TRow, T> read, Func<TRow, string> name) =>
        [.. rows.Select(row => Read(row, read, name)).OfType<Box<T>>().Select(box => box.Value)];

    /// <summary>The first row, in the rows' order, that reads; the bad ones before it are left out.</summary>
    public T? First<TRow, T>(IEnumerable<TRow> rows, Func<TRow, T> read, Func<TRow, string> name)
        where T : class => rows.Select(row => Read(row, read, name)).FirstOrDefault(box => box is not null)?.Value;

    private Box<T>? Read<TRow, T>(TRow row, Func<TRow, T> read, Func<TRow, string> name)
    {
        try
        {
            return new Box<T>(read(row));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            log?.Warning($"{name(row)} does not read and is left out: {e.Message}");
            return null;
        }
    }

    private sealed record Box<T>(T Value);
}
