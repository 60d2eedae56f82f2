namespace Pellix.Engine.Widgets.Layout;

/// <summary>Children top to bottom (or bottom to top when reversed).</summary>
public sealed class ColumnLayout : LinearLayout
{
    protected override bool Horizontal => false;
}
