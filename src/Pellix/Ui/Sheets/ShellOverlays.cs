using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.PopUps;

namespace Pellix.Ui.Sheets;

/// <summary>
/// The interface layers that outlive scenes: the pop-up canvas, and above it the service sheets (store,
/// house ads, banner). Built on first use.
/// </summary>
public sealed class ShellOverlays(Stage stage)
{
    public const int PopUpOrder = 100;
    public const int SheetOrder = 200;
    public const string SheetsName = "ServiceSheets";

    private Node? _popUps;
    private Node? _sheets;

    public Node PopUps => _popUps ??= Layer(PopUpManager.PopUpCanvasName, PopUpOrder);

    public Node Sheets => _sheets ??= Layer(SheetsName, SheetOrder);

    private Node Layer(string name, int order)
    {
        var root = new Node(name) { new UiCanvas() };
        root.DrawOrder = order;
        return stage.AddRoot(root);
    }
}
