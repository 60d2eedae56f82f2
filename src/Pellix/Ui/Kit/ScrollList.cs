using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Ui.Kit;

/// <summary>
/// A vertical list clipped to its rectangle: rows added to it stack from the top of its content, each as
/// wide as the list, and it scrolls once they overflow.
/// </summary>
public sealed class ScrollList : Node
{
    public ScrollList(float width, float height, float spacing = 8)
        : base("ScrollList")
    {
        var content = new Widget { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero };
        Content = new Node("Content")
        {
            content,
            new ColumnLayout { Spacing = spacing, StretchAcross = true, AlignY = VAlign.Top },
            new ContentSizeFitter { FitHeight = true },
        };
        View = new ScrollView { Content = content };
        base.Add(new Widget().Sized(width, height));
        base.Add(new Mask { CornerRadius = 16 });
        base.Add(View);
        base.Add(Content);
    }

    public Node Content { get; }

    public ScrollView View { get; }

    /// <summary>Adds a row to the list's content (collection initialisers use this).</summary>
    public new void Add(Node row) => Content.Add(row);
}
