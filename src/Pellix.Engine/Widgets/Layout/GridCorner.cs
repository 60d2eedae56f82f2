namespace Pellix.Engine.Widgets.Layout;

/// <summary>The corner a grid's first cell sits in; cells then run along the row away from it.</summary>
public enum GridCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
