namespace Pellix.Engine.Hosting;

/// <summary>
/// A host with no screen to turn: it reports a given screen and remembers each orientation asked for. Its
/// window fills the screen once free rotation is asked for, and keeps the portrait canvas's shape until then.
/// </summary>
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

    public WindowOrientation Current => _applied is [.., ScreenOrientation.AutoRotation]
        ? ScreenMetrics.OrientationOf(screen.Width, screen.Height)
        : WindowOrientation.Portrait;

    public void Apply(ScreenOrientation orientation) => _applied.Add(orientation);
}
