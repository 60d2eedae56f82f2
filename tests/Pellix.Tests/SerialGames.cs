namespace Pellix.Tests;

/// <summary>
/// Tests that run a whole game on the process-wide entity contexts, or lean on the process-wide fault
/// hook, run one at a time.
/// </summary>
[CollectionDefinition(nameof(SerialGames), DisableParallelization = true)]
public sealed class SerialGames;
