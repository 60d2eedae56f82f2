/*
 * Holds the settable data of one power-up: its type, uses, price and look.
 */
using Pellix.Engine.Drawing;
using Pellix.Progression.Bonuses;

namespace Pellix.Core;

/// <summary>A power-up of a level; producers set the fields one by one.</summary>
public class GameAction : ICloneable
{
    public int ButtonNumber { get; set; }

    public GameActionType Type { get; set; }

    public int UsesNumber { get; set; }

    public GameActionBonusUse[]? BonusUses { get; set; }

    public int Value { get; set; }

    public Color Color { get; set; }

    public Block? Block { get; set; }

    public GameActionPurchase? Purchase { get; set; }

    public string? LockedActionText { get; set; }

    public int InitialBlinkAnimationDuration { get; set; }

    /// <summary>
    /// The copy is shallow: both actions share the same BonusUses array and Purchase object, so a
    /// change inside either shows in both.
    /// </summary>
    public GameAction Clone() => (GameAction)MemberwiseClone();

    object ICloneable.Clone() => Clone();
}
