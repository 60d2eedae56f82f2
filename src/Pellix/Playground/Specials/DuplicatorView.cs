/*
 * Extends the direction block's Link with one step, colouring the icon to match the arrows, and
 * inherits the hit pulse and the cleanup unchanged.
 */
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Playground.Blocks;

namespace Pellix.Playground.Specials;

/// <summary>A duplicator: its sign takes the block's text colour.</summary>
public sealed class DuplicatorView(BlockParts block, Renderer background, Func<Node> arrowTemplate, Renderer icon)
    : DirectionBlockView(block, background, arrowTemplate)
{
    public override void Link(IEntity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        icon.Color = ((BlockEntity)entity).gameColors.textColor;
    }
}
