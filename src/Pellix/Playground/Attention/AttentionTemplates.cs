/*
 * Supplies the node trees for the warning row and the tutorial hand, pairing each script with its
 * art.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Playground.Drawing;

namespace Pellix.Playground.Attention;

public static class AttentionTemplates
{
    public static Node Cell() => Art.Node("AttentionCell", Art.Warning, new Vector2(0.9f));

    /// <summary>
    /// Hands over Cell as a factory, because the row's length is known only from the level.
    /// </summary>
    public static Node Row() => new("AttentionRow") { new AttentionRawView(Cell) };

    /// <param name="y">The height of the sweep, world units: just above the launcher.</param>
    public static Node Hand(float y)
    {
        // The image is a child node: Hand moves the parent and fades only this sprite.
        var image = Art.Node("Image", Art.Hand, new Vector2(1.1f, 1.32f), new Vector2(0.25f, -0.55f));
        return new Node("Hand") { new Hand(Art.SpriteOf(image), y), image };
    }
}
