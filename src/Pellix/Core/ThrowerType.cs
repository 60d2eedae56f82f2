namespace Pellix;

/// <summary>The launcher kinds; numbered unlike the launcher power-ups.</summary>
public enum ThrowerType
{
    Linear = 1,
    Shower = 2,
    Firework = 3,
    Hose = 4,
}
