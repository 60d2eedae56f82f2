using Pellix.Tools.Headless;

namespace Pellix.Tools.Bench;

/// <summary>
/// Times every scene change a run makes: the frame whose end tears the old scene down and builds the new one,
/// the next frame, which starts the new scene and lays it out, and drawing that first picture in software,
/// caches cold as a player meets them.
/// </summary>
public sealed class SceneChangeWatch : IDisposable
{
    private readonly HeadlessRunner _runner;
    private string? _scene;
    private (string From, string To, TimeSpan Spent)? _changing;

    public SceneChangeWatch(HeadlessRunner runner)
    {
        _runner = runner;
        _scene = runner.Stage.Scenes.Current;
        runner.FrameRan += OnFrame;
    }

    public List<(string From, string To, double Milliseconds)> Changes { get; } = [];

    public double? Milliseconds(string from, string to) =>
        Changes.Where(c => c.From == from && c.To == to).Select(c => (double?)c.Milliseconds).FirstOrDefault();

    public void Dispose() => _runner.FrameRan -= OnFrame;

    private void OnFrame(TimeSpan spent)
    {
        if (_changing is { } changing)
        {
            _changing = null;
            var total = changing.Spent + spent + TimeFirstDraw();
            Changes.Add((changing.From, changing.To, total.TotalMilliseconds));
        }

        var current = _runner.Stage.Scenes.Current;
        if (current != _scene)
        {
            _changing = (_scene ?? "none", current ?? "none", spent);
            _scene = current;
        }
    }

    private TimeSpan TimeFirstDraw()
    {
        var start = TimeProvider.System.GetTimestamp();
        using var picture = _runner.Capture();
        return TimeProvider.System.GetElapsedTime(start);
    }
}
