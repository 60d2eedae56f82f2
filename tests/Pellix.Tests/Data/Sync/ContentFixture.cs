/*
 * Supplies the hosted level content that the sync tests load. SetLevel and RemoveLevel change only
 * the two trees in memory, levels by uuid and versions by number, and always touch both so that
 * they agree. A reader of the file sees a change only after Save, which rewrites the whole
 * content; WithLevels saves once itself.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pellix.Data.Json;
using Pellix.Firebase;

namespace Pellix.Tests.Data.Sync;

/// <summary>A content tree of small numbered levels with their versions, kept in memory and written to a file.</summary>
internal sealed class ContentFixture(string path)
{
    private readonly JsonObject _levels = [];
    private readonly JsonObject _versions = [];

    public string Path => path;

    public static ContentFixture WithLevels(string path, int count)
    {
        var fixture = new ContentFixture(path);
        for (var n = 1; n <= count; n++)
        {
            fixture.SetLevel(n, version: 1, ballsNumber: 5);
        }

        fixture.Save();
        return fixture;
    }

    /// <summary>
    /// Padding to three digits, as in level-007, keeps text order equal to number order up to 999.
    /// </summary>
    public static string Uuid(int number) => "level-" + number.ToString("D3", CultureInfo.InvariantCulture);

    /// <summary>
    /// Calling it again for the same number replaces the record and its version, which is how a
    /// test publishes a changed level.
    /// </summary>
    public void SetLevel(int number, int version, int ballsNumber)
    {
        var record = new Level
        {
            uuid = Uuid(number),
            number = number,
            width = 5,
            height = 10,
            ballsNumber = ballsNumber,
            colors = ["Red", "Blue"],
            blocks = [new Block { blockType = 1, x = 2.5f, y = 6.5f, width = 1, height = 1, lifepoints = number, boxType = 1, color = "Red" }],
            actions = [new GameAction { buttonNumber = 0, type = 1, usesNumber = 100 }],
            stars = [new Star { score = 10 }, new Star { score = 20 }, new Star { score = 30 }],
        };
        _levels[Uuid(number)] = JsonNode.Parse(GeneralJson.Write(record));
        _versions[number.ToString(CultureInfo.InvariantCulture)] = version;
    }

    /// <summary>The level and its version entry gone from the content, as a hole in the hosted list.</summary>
    public void RemoveLevel(int number)
    {
        _levels.Remove(Uuid(number));
        _versions.Remove(number.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A JsonNode can have only one parent, so the trees are cloned; attaching them directly would
    /// make the second call throw.
    /// </summary>
    public JsonObject Root() => new()
    {
        [FirebaseRemoteDatabase.LevelsReference] = _levels.DeepClone(),
        [FirebaseRemoteDatabase.LevelsReference + "Versions"] = _versions.DeepClone(),
    };

    public void Save() => File.WriteAllText(path, Root().ToJsonString());
}
