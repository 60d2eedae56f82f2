using System.Text.Json;
using Pellix.Tests.Tools;
using Pellix.Tools.Play;

namespace Pellix.Tests.Hud;

/// <summary>
/// A level of one box that one ball clears, written to a folder and played by script on the real game;
/// each <c>state</c> line the script prints comes back parsed.
/// </summary>
internal sealed class OneBoxPlay : IDisposable
{
    private readonly PlayFixture _play = new();

    /// <param name="fields">The record's further fields, such as its prices.</param>
    public OneBoxPlay(string uuid, int number, string fields)
    {
        LevelPath = _play.PathOf("level.json");
        File.WriteAllText(LevelPath, $$"""
            {"uuid":"{{uuid}}","number":{{number}},"width":5,"height":10,"ballsNumber":1,{{fields}},
             "stars":[{"score":10},{"score":20},{"score":30}],
             "blocks":[{"blockType":1,"boxType":1,"lifepoints":1,"x":2.5,"y":6.5,"width":1,"height":1,"color":"Red","textColor":"WhiteText"}]}
            """);
    }

    public string LevelPath { get; }

    public IReadOnlyList<JsonElement> Play(PlayScript script)
    {
        var exit = _play.Play(script, realGame: true);
        Assert.True(exit == 0, _play.Errors);
        return [.. _play.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement)];
    }

    public static List<string?> Texts(JsonElement state) => [.. state.GetProperty("texts").EnumerateArray().Select(t => t.GetString())];

    public void Dispose() => _play.Dispose();
}
