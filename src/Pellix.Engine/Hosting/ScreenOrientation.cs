namespace Pellix.Engine.Hosting;

/// <summary>How the host may shape the game's screen.</summary>
public enum ScreenOrientation
{
    /// <summary>The portrait canvas only.</summary>
    Portrait,

    /// <summary>Whatever shape the device or the player gives the screen.</summary>
    AutoRotation,
}
