namespace Pellix.Engine.Hosting;

/// <summary>The shape the game's window is in now: taller than wide, or wider than tall.</summary>
public enum WindowOrientation
{
    Portrait,
    Landscape,
}
