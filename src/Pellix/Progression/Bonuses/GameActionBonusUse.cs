namespace Pellix.Progression.Bonuses;

/// <summary>A stored bonus use of a power-up; the zero date-time never expires.</summary>
public class GameActionBonusUse(int id, int number, DateTime expireDateTime)
{
    public int id = id;
    public int number = number;
    public DateTime expireDateTime = expireDateTime;
}
