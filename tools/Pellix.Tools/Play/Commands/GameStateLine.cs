using Pellix.Tools.Headless;

namespace Pellix.Tools.Play.Commands;

/// <summary>The fields of a <c>state</c> line.</summary>
public sealed record GameStateLine(
    string? Scene,
    string? Phase,
    string? Result,
    int? Score,
    float? Speed,
    int Coins,
    int Diamonds,
    IReadOnlyList<BlockState> Blocks,
    IReadOnlyList<ActionState> Actions,
    IReadOnlyList<string> PopUps,
    IReadOnlyList<string> Buttons,
    IReadOnlyList<string> Texts);
