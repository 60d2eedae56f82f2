using Pellix.Core;
using Pellix.Engine.Drawing;

namespace Pellix.Progression.Bonuses;

/// <summary>What makes two stored rewards the same power-up: type, value, exact colour and the kind of block.</summary>
public readonly record struct BonusActionKey(GameActionType Type, int Value, Color Color, Type? BlockKind)
{
    public static BonusActionKey Of(BonusAction row) => new(row.actionType, row.value, row.color, row.block?.GetType());

    /// <summary>A level's power-up matches with the engine's colour tolerance rather than exact channels.</summary>
    public bool Matches(GameAction action) =>
        action.Type == Type && action.Value == Value && action.Block?.GetType() == BlockKind && IsNear(action.Color, Color);

    private static bool IsNear(Color a, Color b)
    {
        var (dr, dg, db, da) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return (dr * dr) + (dg * dg) + (db * db) + (da * da) < 1e-10f;
    }
}
