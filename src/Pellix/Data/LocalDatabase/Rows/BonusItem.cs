using Pellix.Engine.Drawing;

namespace Pellix.LocalDatabase;

/// <summary>The reward of a stored level bonus; unlike content records it keeps its colour as an r, g, b, a object.</summary>
public sealed class BonusItem
{
    public int bonus;
    public int number;
    public int usageDurationInMinutes;
    public int value;
    public Color color;
    public Firebase.Block? block;
}
