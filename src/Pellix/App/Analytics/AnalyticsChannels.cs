using Pellix.Engine.Diagnostics;
using Pellix.Platform.Analytics;
using Pellix.Platform.Storage;

namespace Pellix.App.Analytics;

/// <summary>The local files that stand in for the outside reporting services, one per channel.</summary>
public sealed class AnalyticsChannels(DataFolder folder, EngineLog log)
{
    public JsonLinesChannel Product { get; } = new(folder, "analytics-product", log);

    public JsonLinesChannel Social { get; } = new(folder, "analytics-social", log);

    public JsonLinesChannel Hosted { get; } = new(folder, "analytics-hosted", log);

    public JsonLinesChannel Crash { get; } = new(folder, "crash-log", log);

    public JsonLinesChannel Attribution { get; } = new(folder, "attribution", log);
}
