using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Playground.Blocks;

namespace Pellix.Playground.Specials;

/// <summary>An arrow block: it turns balls into its direction.</summary>
public sealed class ArrowView(BlockParts block, Renderer background, Func<Node> arrowTemplate) : DirectionBlockView(block, background, arrowTemplate);
