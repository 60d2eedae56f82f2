/*
 * Stores a bonus action between uses; ProgressTables adds, reads and consumes it.
 */
using SQLite;

namespace Pellix.LocalDatabase;

/// <summary>One owned bonus game action.</summary>
public sealed class BonusAction
{
    [PrimaryKey]
    [AutoIncrement]
    public int Id { get; set; }

    public int ActionType { get; set; }

    /// <summary>
    /// ConsumeBonus deletes the row once this reaches 0.
    /// </summary>
    public int Number { get; set; }

    public DateTime ExpireDateTime { get; set; }

    public int Value { get; set; }

    public string? Color { get; set; }

    public string? BlockJson { get; set; }
}
