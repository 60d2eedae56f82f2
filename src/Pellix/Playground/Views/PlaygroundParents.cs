using Pellix.Engine.Scenes;

namespace Pellix.Playground.Views;

/// <summary>Where new views hang, by the context of their entity.</summary>
public sealed record PlaygroundParents(Node Balls, Node Blocks, Node Borders, Node Game);
