using System.Text.Json;
using Pellix.Platform.Storage;

namespace Pellix.Platform.Analytics;

/// <summary>
/// One reporting channel kept as a JSON-lines file in the data folder. When the file outgrows its bound it
/// becomes the single older generation beside it, so a channel never holds more than twice the bound.
/// </summary>
public sealed class JsonLinesChannel(DataFolder folder, string name, long maxBytes = JsonLinesChannel.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 512 * 1024;

    private readonly Lock _gate = new();

    public string Path { get; } = folder.File(name + ".jsonl");

    public void Append(object record)
    {
        var line = JsonSerializer.Serialize(record) + "\n";
        lock (_gate)
        {
            RollIfFull();
            File.AppendAllText(Path, line);
        }
    }

    public IReadOnlyList<string> ReadLines() => File.Exists(Path) ? File.ReadAllLines(Path) : [];

    private void RollIfFull()
    {
        var info = new FileInfo(Path);
        if (info.Exists && info.Length >= maxBytes)
        {
            File.Move(Path, Path + ".1", overwrite: true);
        }
    }
}
