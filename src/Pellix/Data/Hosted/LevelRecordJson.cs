using System.Text.Json;
using Pellix.Data.Json;
using Pellix.Data.Levels;

namespace Pellix.Firebase;

/// <summary>One level as the content database stores it, as JSON.</summary>
public static class LevelRecordJson
{
    /// <summary>The game's level of a stored record, with what the record left out filled in as the catalogue does.</summary>
    public static Core.Level Read(string json, int version) => Parse(json).ToCoreLevel(version).Fix();

    internal static Level Parse(string json) => GeneralJson.Read<Level>(json) ?? throw new JsonException("A level node holds no level.");
}
