using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Playground.Drawing;

namespace Pellix.Playground.Thrower;

/// <summary>The launcher's pieces: its ball, its count and the template of one aiming line.</summary>
public sealed record ThrowerParts(ShapeRenderer Sprite, WorldText BallsNumberText, Func<Node> TrajectoryLineTemplate);
