using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Ui.Kit;

/// <summary>
/// A pop-up's panel: a title, an optional subtitle and the round close button. Children stack under the
/// subtitle, as wide as the panel, and the panel grows to hold them.
/// </summary>
public sealed class PopUpPanel : Node
{
    public PopUpPanel(string title, string? subtitle = null, Action? onClose = null, float width = 476)
        : base("PopUpPanel")
    {
        Add(new Widget().Sized(width, 0));
        Add(new Panel { Color = Palette.Panel, CornerRadius = 28, LipHeight = 8, LipColor = Palette.Field, Outline = Palette.Raised, OutlineWidth = 3 });
        Add(new ColumnLayout { Padding = new Padding(24, 24 + 8, 24, 24), Spacing = 12, StretchAcross = true, AlignY = VAlign.Top });
        Add(new ContentSizeFitter { FitHeight = true });
        // The title keeps clear of the close button on both sides, so it stays centred.
        Add(new Node("Title") { new Widget().Sized(0, 42), Kit.Label(title, TextStyles.Heading.At(34)).Stretched(52, 0, 52, 0) });
        if (subtitle is not null)
        {
            Add(Kit.Label(subtitle, TextStyles.Caption).Sized(0, 22));
        }

        Close = Kit.CloseButton(onClose).IgnoringLayout();
        Add(Close);
    }

    public Node Close { get; }
}
