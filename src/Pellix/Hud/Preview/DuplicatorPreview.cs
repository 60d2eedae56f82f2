using Pellix.Core;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Hud.Preview;

/// <summary>A duplicator of the miniature: the direction badge with its centre mark in the text colour.</summary>
public sealed class DuplicatorPreview(Renderer background, Node arrowsContainer, Func<Node> arrowTemplate, Renderer duplicatorCenter)
    : DirectionBlockPreview(background, arrowsContainer, arrowTemplate)
{
    public override void SetupBlockForPreview(Block shown)
    {
        base.SetupBlockForPreview(shown);
        if (shown is Duplicator duplicator)
        {
            duplicatorCenter.Color = duplicator.TextColor;
        }
    }
}
