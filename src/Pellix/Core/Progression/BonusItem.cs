using Pellix.Engine.Drawing;

namespace Pellix.Core;

/// <summary>A reward: currency or power-up uses, with the power-up's parameters.</summary>
public class BonusItem
{
    public BonusType bonus;
    public int number;
    public int usageDurationInMinutes;
    public int value;
    public Color color;
    public Block? block;
}
