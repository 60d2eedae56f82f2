/*
 * Gives the results of hand-written queries a typed shape. A query that computes a value must
 * alias it to the property it is meant for, as the totals in StatisticsTables do with AS Integer.
 */
namespace Pellix.LocalDatabase;

/// <summary>The small records that queries read into; each property takes the result column of its name.</summary>
internal static class QueryRows
{
    public sealed class BoolClass
    {
        public bool Value { get; set; }
    }

    public sealed class StringClass
    {
        public string? Str { get; set; }
    }

    /// <summary>
    /// SUM over no matching rows gives NULL, which leaves Integer at 0.
    /// </summary>
    public sealed class IntClass
    {
        public int Integer { get; set; }
    }

    public sealed class LevelVersionClass
    {
        public int Number { get; set; }

        public int Version { get; set; }
    }

    public sealed class ColoringImageName
    {
        public string? Name { get; set; }
    }

    public sealed class ColoringPieceColor
    {
        public string? ColoringPieceName { get; set; }

        public string? Color { get; set; }
    }

    public sealed class LevelColoringPiece
    {
        public string? ColoringName { get; set; }

        public string? ColoringPieceName { get; set; }
    }
}
