/*
 * Holds one list of ball bodies per stage and writes their positions from a single simulation
 * callback, registered when Of first creates the stage's instance. Bodies add and remove
 * themselves as they are enabled and disabled.
 */
using System.Runtime.CompilerServices;
using Pellix.Engine;

namespace Pellix.Gameplay.Physics;

/// <summary>Writes every ball's position back after the stage's physics step, one pass for all balls.</summary>
internal sealed class BallBodySync
{
    /// <summary>
    /// Weak keys: an entry here does not keep its stage alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Stage, BallBodySync> Syncs = [];

    private readonly List<BallBody> _bodies = [];

    private BallBodySync(Stage stage) => stage.Phases.AddSimulation(_ => WriteAll());

    public static BallBodySync Of(Stage stage) => Syncs.GetValue(stage, static stage => new BallBodySync(stage));

    public void Add(BallBody body) => _bodies.Add(body);

    public void Remove(BallBody body) => _bodies.Remove(body);

    private void WriteAll()
    {
        // An index loop tolerates the list changing during a write, where foreach would throw.
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].WritePosition();
        }
    }
}
