using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Ui.Kit;

/// <summary>Children left to right at their own widths, centred across; flexible ones share what is left.</summary>
public sealed class Row : Node
{
    public Row(float height, float spacing = 12, HAlign align = HAlign.Center)
        : base("Row")
    {
        Add(new Widget().Sized(0, height));
        Add(new RowLayout { Spacing = spacing, AlignX = align });
    }
}
