namespace Pellix.Gameplay.Turns;

/// <summary>What one step of the blocks found: a box close to the bottom, a box at the bottom, and whether anything moved.</summary>
public readonly record struct StepResult(bool IsAttention, bool IsEnd, bool Moved)
{
    public static StepResult None => default;
}
