namespace Pellix.Core;

public enum BorderType
{
    /// <summary>Placed by the border power-up.</summary>
    Action = 0,

    /// <summary>Placed for a launcher type.</summary>
    Thrower = 1,
}
