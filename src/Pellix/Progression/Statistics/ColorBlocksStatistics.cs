using Pellix.Engine.Drawing;

namespace Pellix.Progression.Statistics;

/// <summary>Destroyed boxes of one colour in one game.</summary>
public class ColorBlocksStatistics
{
    public Color color;
    public int blocksNumber;
    public int blocksTotalScore;
}
