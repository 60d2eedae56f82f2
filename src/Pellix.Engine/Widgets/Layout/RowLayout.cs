namespace Pellix.Engine.Widgets.Layout;

/// <summary>Children left to right (or right to left when reversed).</summary>
public sealed class RowLayout : LinearLayout
{
    protected override bool Horizontal => true;
}
