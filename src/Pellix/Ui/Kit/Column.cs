using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Ui.Kit;

/// <summary>Children top to bottom, each as wide as the column.</summary>
public sealed class Column : Node
{
    public Column(float width, float height, float spacing = 12)
        : base("Column")
    {
        Add(new Widget().Sized(width, height));
        Add(new ColumnLayout { Spacing = spacing, StretchAcross = true, AlignY = VAlign.Top });
    }
}
