using Pellix.Core;
using Pellix.Gameplay.Launchers;

namespace Pellix.Playground.Thrower;

/// <summary>Builds the launcher of a type with its delay in milliseconds (0 or less keeps its own) and the level's width.</summary>
public delegate IThrower ThrowerFactory(ThrowerType type, int throwDelay, float playgroundWidth);
