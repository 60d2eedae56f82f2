/*
 * Lists the picture paths and builds nodes that show them. Node pairs a SpriteRenderer with a
 * private component that passes size and colour on to it at once, but fetches the picture through
 * the stage's resources only in Awake.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Playground.Drawing;

/// <summary>The playground's vector art under content/art/game, as sprites that load their picture when they come alive.</summary>
public static class Art
{
    public const string Snowflake = "art/game/snowflake.svg";
    public const string Shield = "art/game/shield.svg";
    public const string Gloss = "art/game/box-gloss.svg";
    public const string Bomb = "art/game/bomb.svg";
    public const string Arrow = "art/game/arrow.svg";
    public const string Duplicator = "art/game/duplicator.svg";
    public const string Laser = "art/game/laser.svg";
    public const string ShellGiver = "art/game/shell-giver.svg";
    public const string Hand = "art/game/hand.svg";
    public const string Warning = "art/game/warning.svg";

    /// <summary>
    /// A new path constant must be added here too, or code that walks this list will miss it.
    /// </summary>
    public static IEnumerable<string> All => [Snowflake, Shield, Gloss, Bomb, Arrow, Duplicator, Laser, ShellGiver, Hand, Warning];

    /// <summary>A node showing one piece of art; its sprite is the node's <see cref="SpriteRenderer"/>.</summary>
    public static Node Node(string name, string path, Vector2 size, Vector2 position = default, Color? color = null)
    {
        // A null colour becomes white.
        var art = new ArtSprite(path) { Size = size, Color = color ?? Color.White };
        // Both components join the node: the renderer so that SpriteOf can find it, the ArtSprite
        // so that its Awake runs.
        return new Node(name, position) { art.Renderer, art };
    }

    public static SpriteRenderer SpriteOf(Node node) => node.RequireComponent<SpriteRenderer>();

    private sealed class ArtSprite(string path) : Component
    {
        public SpriteRenderer Renderer { get; } = new();

        public Vector2 Size
        {
            set => Renderer.Size = value;
        }

        public Color Color
        {
            set => Renderer.Color = value;
        }

        /// <summary>
        /// Until this runs the renderer has been given no picture, though its size and colour are
        /// already set.
        /// </summary>
        protected override void Awake() => Renderer.Picture = Stage.Resources.Picture(path);
    }
}
