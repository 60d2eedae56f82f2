using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;

namespace Pellix.Playground.Blocks;

/// <summary>What every block template carries besides its view: the collider and the two state badges.</summary>
public sealed record BlockParts(Collider Collider, Node Snowflake, Node Shield);
