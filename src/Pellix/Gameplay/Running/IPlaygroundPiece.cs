using System.Numerics;

namespace Pellix.Gameplay.Running;

/// <summary>A wall or background of the playground, sized by the layout.</summary>
public interface IPlaygroundPiece
{
    void Resize(Vector2 size);
}
