namespace Pellix.Engine.Physics;

/// <summary>A sweep hit against a compiled static entry; the distance is measured from the segment's origin.</summary>
internal readonly record struct SegmentHit(int Entry, SweepHit Hit);
