/*
 * Names the shapes a Box can take, counted from 1 so that an unset value matches none.
 */
namespace Pellix.Core;

public enum BoxType
{
    Square = 1,
    TriangleTopLeft = 2,
    TriangleTopRight = 3,
    TriangleBottomLeft = 4,
    TriangleBottomRight = 5,
    Rhomb = 6,
    Round = 7,
}
