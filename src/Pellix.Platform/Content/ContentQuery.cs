namespace Pellix.Platform.Content;

/// <summary>
/// Children of a node ordered by the number under one child key, cut to a range and a count. Bounds are
/// inclusive; children without such a number sort first and fall outside every bound.
/// </summary>
public sealed record ContentQuery(string OrderByChild)
{
    public double? StartAt { get; init; }

    public double? EndAt { get; init; }

    public double? EqualTo { get; init; }

    public int? LimitToFirst { get; init; }
}
