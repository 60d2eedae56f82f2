namespace Pellix.Engine.Hosting;

/// <summary>A host with no screen to turn: it reports a given screen and remembers each orientation asked for.</summary>
public sealed class RecordingScreenOrientation(ScreenMetrics screen) : IScreenOrientation
{
    /// <summary>A phone: 1080 x 1920 pixels at 420 dots per inch, about five inches across.</summary>
    public static readonly ScreenMetrics Phone = new(1080, 1920, 420f);

    private readonly List<ScreenOrientation> _applied = [];

    public RecordingScreenOrientation()
        : this(Phone)
    {
    }

    public ScreenMetrics Screen => screen;

    public IReadOnlyList<ScreenOrientation> Applied => _applied;

    public void Apply(ScreenOrientation orientation) => _applied.Add(orientation);
}
