using System.Numerics;
using Pellix.Engine;
using Pellix.Engine.Widgets;

namespace Pellix.Tools.Headless;

/// <summary>
/// What the player can see and press: widgets that are shown on the canvas, in the order they are drawn,
/// so the last match is the one on top.
/// </summary>
public static class VisibleWidgets
{
    public static IEnumerable<Widget> All(Stage stage) =>
        stage.Roots
            .Select((root, index) => (root, index))
            .OrderBy(p => p.root.DrawOrder)
            .ThenBy(p => p.index)
            .SelectMany(p => p.root.Descendants(includeInactive: false, includeSelf: true))
            .Select(node => node.GetComponent<Widget>())
            .OfType<Widget>()
            .Where(IsShown);

    /// <summary>The texts on screen, in drawing order.</summary>
    public static IEnumerable<string> Texts(Stage stage) =>
        All(stage).Select(TextOf).OfType<string>();

    /// <summary>The topmost widget showing the text: an exact match first, then one ignoring case.</summary>
    public static Widget? WithText(Stage stage, string text)
    {
        var shown = All(stage).Where(w => TextOf(w) is not null).ToList();
        return shown.LastOrDefault(w => string.Equals(TextOf(w), text, StringComparison.Ordinal))
            ?? shown.LastOrDefault(w => string.Equals(TextOf(w), text, StringComparison.OrdinalIgnoreCase));
    }

    public static Widget? OnNode(Stage stage, string name) => All(stage).LastOrDefault(w => w.Node.Name == name);

    public static Vector2 Centre(Widget widget)
    {
        var rect = widget.CanvasRect;
        return new Vector2(rect.MidX, rect.MidY);
    }

    // A widget that has not been laid out yet has no area: nobody could press it.
    private static bool IsShown(Widget widget) => widget.IsVisibleOnScreen && !widget.CanvasRect.IsEmpty;

    private static string? TextOf(Widget widget) => widget.Node.GetComponent<ITextDisplay>()?.Text;

    /// <summary>Whether any node, shown or not, has the name: for a clearer failure.</summary>
    public static bool NodeExists(Stage stage, string name) => stage.FindNode(name, includeInactive: true) is not null;
}
