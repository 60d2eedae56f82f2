namespace Pellix.Engine.Hosting;

/// <summary>The host's screen: what it measures, and the orientation the game asks it to keep.</summary>
public interface IScreenOrientation
{
    ScreenMetrics Screen { get; }

    /// <summary>The shape the game's window has now.</summary>
    WindowOrientation Current { get; }

    void Apply(ScreenOrientation orientation);
}
