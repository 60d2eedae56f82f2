using Pellix.Core;

namespace Pellix.Progression.Statistics;

/// <summary>Uses of one power-up in one game.</summary>
public class BonusStatistics
{
    public GameActionType gameAction;
    public int usageCount;
}
