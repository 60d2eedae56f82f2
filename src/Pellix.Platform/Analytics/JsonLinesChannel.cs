using System.Text.Json;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Storage;

namespace Pellix.Platform.Analytics;

/// <summary>
/// One reporting channel kept as a JSON-lines file in the data folder. When the file outgrows its bound it
/// becomes the single older generation beside it, so a channel never holds more than twice the bound. A line
/// that cannot be written is lost with a warning: reports are not worth stopping the game for.
/// </summary>
public sealed class JsonLinesChannel(DataFolder folder, string name, EngineLog log, long maxBytes = JsonLinesChannel.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 512 * 1024;

    private readonly Lock _gate = new();

    public string Path { get; } = folder.File(name + ".jsonl");

    public void Append(object record)
    {
        var line = JsonSerializer.Serialize(record) + "\n";
        lock (_gate)
        {
            folder.TrySave(Path, () => AppendLine(line), log, playerData: false);
        }
    }

    public IReadOnlyList<string> ReadLines() => File.Exists(Path) ? File.ReadAllLines(Path) : [];

    private void AppendLine(string line)
    {
        RollIfFull();
        File.AppendAllText(Path, line);
    }

    private void RollIfFull()
    {
        var info = new FileInfo(Path);
        if (info.Exists && info.Length >= maxBytes)
        {
            File.Move(Path, Path + ".1", overwrite: true);
        }
    }
}
