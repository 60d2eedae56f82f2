using System.Globalization;
using System.Text.RegularExpressions;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;

namespace Pellix.App.Localization;

/// <summary>Texts by key from the string table "Strings" under content/strings, read once in the background; a missing key shows itself.</summary>
public sealed partial class EngineLocalization(ResourceStore resources, IBackgroundWork background) : ILocalization
{
    public const string StringsTable = "Strings";

    private Task<Dictionary<string, string>>? _table;

    public static string TablePath => $"strings/{StringsTable}.json";

    public Task<string> GetString(string key, params object[] arguments)
    {
        if (string.IsNullOrEmpty(key))
        {
            return Task.FromResult("");
        }

        return Lookup(key, arguments);
    }

    private async Task<string> Lookup(string key, object[] arguments)
    {
        var table = await (_table ??= background.Run(() => resources.Json<Dictionary<string, string>>(TablePath)));
        // A missing entry shows its key, so the gap is visible on screen and nothing fails.
        var format = table.GetValueOrDefault(key, key);
        return arguments.Length == 0 ? format : Format(format, arguments);
    }

    /// <summary>
    /// Fills the numbered places ("{0}") and leaves every other brace as it stands, so a text can carry a
    /// currency token ("+{0} {Diamond}") for the notice that draws it.
    /// </summary>
    public static string Format(string format, object[] arguments)
    {
        var escaped = FormatParts().Replace(format, part => part.Value switch
        {
            "{" => "{{",
            "}" => "}}",
            _ => part.Value,
        });
        return string.Format(CultureInfo.InvariantCulture, escaped, arguments);
    }

    // A numbered place with its optional alignment and format, else a lone brace.
    [GeneratedRegex(@"\{\d+(?:,\s*-?\d+)?(?::[^{}]*)?\}|\{\{|\}\}|[{}]")]
    private static partial Regex FormatParts();
}
