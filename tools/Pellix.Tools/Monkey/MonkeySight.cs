using Pellix.Ecs;

namespace Pellix.Tools.Monkey;

/// <summary>What the monkey's checks see of the game at one moment.</summary>
/// <param name="Indicators">The activity indicators and loading screens on show, each once, by a value equal from one look to the next.</param>
public sealed record MonkeySight(
    string? Scene,
    GamePhase? Phase,
    bool Paused,
    int Coins,
    int Diamonds,
    IReadOnlyList<string> PopUps,
    int PressableButtons,
    IReadOnlyList<object> Indicators)
{
    /// <summary>Balls are flying or the field is settling, whether or not the game is paused.</summary>
    public bool InVolley => IsVolleyPhase(Phase);

    /// <summary>The screen as a player tells one from another; a change shows that something answered.</summary>
    public string Screen =>
        $"scene {Scene ?? "none"}{(Phase is { } phase ? $", phase {phase}" : "")}, pop-ups [{string.Join(", ", PopUps)}]";

    public static bool IsVolleyPhase(GamePhase? phase) =>
        phase is GamePhase.Playing or GamePhase.CheckBlocks or GamePhase.MoveBlocks or GamePhase.EndStep or GamePhase.GameAction;
}
