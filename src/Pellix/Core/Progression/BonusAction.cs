using Pellix.Engine.Drawing;

namespace Pellix.Core;

/// <summary>A stored bonus power-up; the zero date-time never expires.</summary>
public class BonusAction
{
    public int id;
    public GameActionType actionType;
    public int number;
    public DateTime expireDateTime;
    public int value;
    public Color color;
    public Block? block;
}
