using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Gameplay.Framing;

namespace Pellix.Gameplay.Running;

/// <summary>
/// Places the walls, the backgrounds and the launcher around a playground of a given size, then fits the
/// camera to it. Sizes go to the parts' <see cref="IPlaygroundPiece"/> where they have one, since a
/// collider keeps its shape in world units.
/// </summary>
public sealed class PlaygroundLayout(Node playground, PlaygroundCameraScaler cameraScaler)
{
    public void Apply(Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        var f = h + 1;
        var g = f * 0.5f;
        Place("BorderLeft", new Vector2(-0.25f, g), new Vector2(0.1f, f));
        Place("BorderRight", new Vector2(w + 0.25f, g), new Vector2(0.1f, f));
        Place("BorderTop", new Vector2(w * 0.5f, f + 0.05f), new Vector2(w + 0.5f, 0.1f));
        Place("BorderLeftCorner", new Vector2(-0.25f, f + 0.05f), null);
        Place("BorderRightCorner", new Vector2(w + 0.25f, f + 0.05f), null);
        Place("BackgroundLeft", new Vector2(-0.25f - g, g), new Vector2(f, f));
        Place("BackgroundRight", new Vector2(w + g + 0.25f, g), new Vector2(f, f));
        Place("BackgroundPlayground", new Vector2(w * 0.5f, g), new Vector2(w + 0.5f, f));
        Place("Thrower", new Vector2(w * 0.5f, 0.5f), null);
        cameraScaler.PlaygroundWidth = w;
        cameraScaler.PlaygroundHeight = h;
        cameraScaler.HorizontalOffset = 0.25f;
        cameraScaler.TopOffset = 1;
    }

    // Pieces are found by name and placed when the playground has them. Ours draws its panel with the field
    // (which fits itself to the level) and has no corner caps or side backgrounds, so those names find nothing.
    private void Place(string name, Vector2 position, Vector2? size)
    {
        if (playground.FindChild(name) is not { } node)
        {
            return;
        }

        node.LocalPosition = position;
        if (size is { } measure)
        {
            node.GetComponent<IPlaygroundPiece>()?.Resize(measure);
        }
    }
}
