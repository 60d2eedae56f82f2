namespace Pellix.Core;

/// <summary>A star threshold of a level.</summary>
public class Star
{
    public int Score { get; set; }

    public int PiggyBank { get; set; }
}
