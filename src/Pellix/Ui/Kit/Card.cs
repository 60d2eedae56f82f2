using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Ui.Kit;

/// <summary>A rounded card on the background; its children stack top to bottom inside a 16 px margin.</summary>
public sealed class Card : Node
{
    public Card(float width, float height, Color? fill = null, float spacing = 8)
        : base("Card")
    {
        Add(new Widget().Sized(width, height));
        Add(new Panel { Color = fill ?? Palette.Panel, CornerRadius = 20 });
        Add(new ColumnLayout { Padding = Padding.All(16), Spacing = spacing, StretchAcross = true, AlignY = VAlign.Top });
    }
}
