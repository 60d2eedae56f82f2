/*
 * Combines two colours in order: LinearColorBlender starts from self and moves toward other.
 */
using Pellix.Engine.Drawing;

namespace Pellix.Ecs.Colors;

public interface IColorBlender
{
    Color Blend(Color self, Color other);
}
