namespace Pellix.LocalDatabase;

/// <summary>The statistics of one level together with its number.</summary>
public sealed class NumberStatistics
{
    public int Number { get; set; }

    public int BestScore { get; set; }

    public int MaxStarsNumber { get; set; }

    public bool IsCompleted { get; set; }

    public string? EarnedColorHex { get; set; }
}
