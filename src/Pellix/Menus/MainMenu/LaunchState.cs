namespace Pellix.Menus.MainMenu;

/// <summary>What the game remembers of its launch while it runs: the launch flow runs once, on the first main-menu start.</summary>
public sealed class LaunchState
{
    /// <summary>True until the first main-menu start has finished its launch flow.</summary>
    public bool IsAppLaunch { get; set; } = true;

    /// <summary>The launch flow has begun: a menu started again while it still runs does not run it twice.</summary>
    public bool HasStarted { get; set; }

    /// <summary>The launch flow has put up its first screen: the first level, or the menu with its pop-ups.</summary>
    public bool HasEnded { get; set; }
}
