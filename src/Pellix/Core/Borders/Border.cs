using System.Numerics;

namespace Pellix.Core;

/// <summary>A border segment; without a lifetime it stays until something removes it.</summary>
public class Border(Vector2 position, Vector2 size, BorderType type, float? lifetime = null)
{
    public Vector2 Position { get; set; } = position;

    public Vector2 Size { get; set; } = size;

    public BorderType Type { get; set; } = type;

    /// <summary>Seconds the border lasts once balls are in play.</summary>
    public float? Lifetime { get; set; } = lifetime;
}
