/*
 * Builds and runs one tile of the colouring page, which is either locked or shows a still preview
 * of its picture. Build wires the node tree to the script, and SetupColoring must follow, since it
 * stores the picture's name and chooses the state from the piece counts. That state decides which
 * child nodes are active and whether OnClick leads on to the colouring scene with the stored name.
 */
using System.Numerics;
using Pellix.App.Navigation;
using Pellix.Coloring.Views;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Coloring.Menu;

/// <summary>One picture on the colouring page: a lock until a piece is earned, then a still preview, and its name once complete.</summary>
public sealed class ColoringItem : Script, IClickHandler
{
    public const string TemplatePath = "Prefabs/Coloring/ColoringItem";
    public const float NameFadeSeconds = 0.5f;

    private static readonly Color OpenedBackground = Palette.Panel;
    private static readonly Color LockedBackground = Palette.Field;

    private Panel _backgroundImage = null!;
    private ColoringView _coloringView = null!;
    private Node _lockImage = null!;
    private TextView _nameText = null!;
    private string? _imageName;
    /// <summary>
    /// Starts locked, so a click before SetupColoring does nothing while there is still no name to
    /// open.
    /// </summary>
    private bool _isLocked = true;

    public bool IsLocked => _isLocked;

    public string? ImageName => _imageName;

    public ColoringView Preview => _coloringView;

    public static Node Build()
    {
        // The script comes first because the fields declared with null! are filled from the nodes
        // made below; a tile not made through Build would have none of them.
        var item = new ColoringItem();
        var preview = ColoringView.Build("Preview", paintingIsAnimated: false);
        preview.Widget().Stretch(16, 48, 16, 16);
        var lockImage = new Node("Lock") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(84, 84), new Vector2(0, 16)), new ImageView(Icons.Lock) };
        var name = Kit.Text(string.Empty, TextStyles.Body.At(20));
        item._backgroundImage = new Panel { Color = LockedBackground, CornerRadius = 22, LipHeight = Kit.Lip };
        item._coloringView = preview.RequireComponent<ColoringView>();
        item._lockImage = lockImage;
        item._nameText = name;
        return new Node("ColoringItem")
        {
            new Widget { RaycastTarget = true }.Sized(230, 280),
            item._backgroundImage,
            item,
            preview,
            lockImage,
            new Node("Name") { new Widget().At(new Vector2(0.5f, 0), new Vector2(200, 36), new Vector2(0, 10)), name },
        };
    }

    public void SetupColoring(string imageName, int coloredPiecesNumber, int totalPiecesNumber)
    {
        _imageName = imageName;
        var locked = coloredPiecesNumber == 0;
        _isLocked = locked;
        _lockImage.SetActive(locked);
        _coloringView.Node.SetActive(!locked);
        _nameText.Node.SetActive(false);
        _backgroundImage.Color = locked ? LockedBackground : OpenedBackground;
        // Leaves before SetupImage, so a locked tile asks for no preview.
        if (locked)
        {
            return;
        }

        SetupImage(imageName, coloredPiecesNumber);
        // Reached only with at least one coloured piece, so a picture with 0 of 0 stays locked and
        // is not taken as complete; 5 of 5 shows the name, 4 of 5 does not.
        if (coloredPiecesNumber == totalPiecesNumber)
        {
            _nameText.Text = imageName;
            _nameText.Node.SetActive(true);
            // Set to zero before the fade starts, so that the name rises from invisible.
            _nameText.Node.Alpha = 0;
            _nameText.Node.FadeTo(1, NameFadeSeconds, TweenTime.Real);
        }
    }

    public void SetupImage(string imageName, int coloredPiecesNumber) => _coloringView.SetupImage(imageName, coloredPiecesNumber);

    public void ShowColoring() => SceneNavigator.Load(Scene.Coloring, SceneParameter.ColoringName, _imageName);

    public void OnClick(PointerInfo pointer)
    {
        if (!_isLocked)
        {
            ShowColoring();
        }
    }
}
