namespace Pellix.Engine.Physics;

internal enum SweepOutcome
{
    Miss,
    Hit,

    /// <summary>The circle already overlaps the shape where the sweep starts.</summary>
    Overlap,
}
