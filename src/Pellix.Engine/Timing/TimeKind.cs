namespace Pellix.Engine.Timing;

/// <summary>Which clock an effect runs on: game time stops with the time scale, real time does not.</summary>
public enum TimeKind
{
    Game,
    Real,
}
