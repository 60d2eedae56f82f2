namespace Pellix.Engine.Widgets;

/// <summary>
/// TextView reads this to choose its first baseline's height.
/// </summary>
public enum VAlign
{
    Top,
    Middle,
    Bottom,
}
