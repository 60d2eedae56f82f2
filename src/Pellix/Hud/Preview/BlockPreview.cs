using System.Numerics;
using Pellix.Core;
using Pellix.Engine.Scenes;

namespace Pellix.Hud.Preview;

/// <summary>
/// A block of the level preview's miniature, drawn in a unit cell and scaled to the block's size in the
/// miniature's unit, a little smaller so neighbours keep a gap.
/// </summary>
public class BlockPreview : Script
{
    public const float Gap = 0.95f;

    public Block? block { get; set; }

    /// <summary>The miniature's level unit, in interface pixels.</summary>
    public float scaleDelta { get; set; } = 1;

    public virtual void SetupBlockForPreview(Block shown) =>
        Node.LocalScale = new Vector2(scaleDelta * Gap * shown.Size.X, scaleDelta * Gap * shown.Size.Y);

    protected override void Start()
    {
        if (block is { } shown)
        {
            SetupBlockForPreview(shown);
        }
    }
}
