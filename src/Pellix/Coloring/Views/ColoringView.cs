/*
 * Loads a colouring picture, builds a node for each shown piece and fits them to the frame, then
 * paints the earned colours at once or with a falling drop and a splash. SetupImage starts Load,
 * which calls SetupPieces when the data is in; Show enters there directly. SetupPieces sets
 * _paintPending, and painting follows at the end of a frame in which the node is active, positions
 * first because the drops aim at them. _loadNumber rises with each new picture, so loads and
 * queued paints of an earlier one drop out. Update only refits the pieces when the frame's size
 * changes.
 */
using System.Numerics;
using Pellix.Coloring.Data;
using Pellix.Core;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using ColoringStatistics = Pellix.LocalDatabase.ColoringStatistics;

namespace Pellix.Coloring.Views;

/// <summary>
/// One colouring picture fitted into its frame: a piece image per shown piece, painted with its earned colour.
/// With painting animated, pieces earned since the last look fall and splash once, and are then marked shown.
/// </summary>
[Inject]
public sealed partial class ColoringView : Script
{
    public const string ImageName = "Image";

    private readonly List<ImageView> _piecesObjects = [];
    private readonly Dictionary<string, Color> _coloringPiecesColors = [];
    private IColoringManager _coloringManager = null!;
    private Vector2 _oldViewSize;
    private string? _coloringName;
    private int _loadNumber;
    private ColoringImage? _coloringImage;
    /// <summary>
    /// Keyed by piece name; null means that colours are applied at once, without animation or
    /// records.
    /// </summary>
    private Dictionary<string, ColoringStatistics>? _statistics;
    private int _coloredPiecesNumber;
    /// <summary>
    /// Set when pieces are built and cleared when they are painted, so being hidden in between only
    /// delays the painting.
    /// </summary>
    private bool _paintPending;
    private Sequence? _coloringAnimation;

    /// <summary>The frame the picture fits into; the picture's own rectangle is its child <see cref="ImageName"/>.</summary>
    public Widget parentContainer => Node.RequireComponent<Widget>();

    public Node container => Node[ImageName];

    /// <summary>Whether new pieces animate and piece statistics are read and written (off for previews).</summary>
    public bool paintingIsAnimated { get; init; }

    public bool IsColoringCompletedForFirstTime { get; private set; }

    public ColoringImage? Image => _coloringImage;

    /// <summary>The picture asked for last, which the completion flag is about.</summary>
    public string? ColoringName => _coloringName;

    public IReadOnlyList<ImageView> Pieces => _piecesObjects;

    public bool IsAnimating => _coloringAnimation is { IsActive: true };

    public static Node Build(string name, bool paintingIsAnimated) => new(name)
    {
        new Widget().Stretch(),
        new ColoringView { paintingIsAnimated = paintingIsAnimated },
        new Node(ImageName) { new Widget().At(new Vector2(0.5f, 0.5f), Vector2.Zero) },
    };

    /// <summary>Starts showing a picture and returns at once; asking again for the picture asked for last does nothing.</summary>
    public void SetupImage(string imageName, int coloredPiecesNumber)
    {
        if (imageName == _coloringName)
        {
            return;
        }

        // The flag speaks of the picture shown: the new one has not been painted yet.
        _coloringName = imageName;
        IsColoringCompletedForFirstTime = false;
        Load(imageName, coloredPiecesNumber, ++_loadNumber).Forget();
    }

    public void SetupImageOfLevel(int levelNumber) => SetupImageOfLevelAsync(levelNumber).Forget();

    /// <summary>Every painted piece falls and splashes again; nothing is recorded.</summary>
    public void RestartAnimation()
    {
        _coloringAnimation?.Kill();
        var sequence = Stage.Tweens.Sequence(TweenTime.Real);
        foreach (var (_, image, color) in PaintedPieces())
        {
            image.Color = Color.White;
            sequence.Insert(0, PiecePainting.Animate(Stage, container, image, color));
        }

        _coloringAnimation = sequence;
    }

    /// <summary>
    /// Only pieces without an opening threshold count: with 10 pieces of which 2 open later, the
    /// picture is complete at exactly 8. False while no picture is loaded.
    /// </summary>
    public bool IsCompleted(int coloredPiecesNumber) =>
        _coloringImage?.Pieces is { } pieces && coloredPiecesNumber == pieces.Count(piece => piece.OpenAfterCompletedPiecesNumber is null);

    /// <summary>Shows a picture already in hand, as a finished load would (the gallery's samples use it).</summary>
    public void Show(ColoringImage image, IReadOnlyDictionary<string, Color> colors, int coloredPiecesNumber)
    {
        _coloringName = image.Name;
        // Makes any load still running stale, so it cannot replace this picture when it finishes.
        _loadNumber++;
        _coloringImage = image;
        // Without statistics AnimateNewColorsPainting paints at once and records nothing, even
        // when animation is on.
        _statistics = null;
        SetupPieces(colors, coloredPiecesNumber);
    }

    protected override void Update()
    {
        var size = parentContainer.Size;
        if (_coloringImage is not null && size != _oldViewSize)
        {
            _oldViewSize = size;
            UpdatePiecesPositions();
        }
    }

    // A picture built while the view was hidden is laid out and painted once it shows.
    protected override void OnEnable()
    {
        if (_paintPending)
        {
            LayOutAndPaintAtEndOfFrame();
        }
    }

    protected override void OnDestroy() => _coloringAnimation?.Kill();

    private void Setup(IColoringManager coloringManager) => _coloringManager = coloringManager;

    private async Task SetupImageOfLevelAsync(int levelNumber)
    {
        var names = await _coloringManager.GetLevelColoringImagesNames(levelNumber).WhileAlive(this);
        if (names.FirstOrDefault() is { } name)
        {
            // Only the first name is used, and no name leaves the view as it is. The count of 0
            // keeps pieces with a positive opening threshold hidden.
            SetupImage(name, 0);
        }
    }

    /// <summary>A load overtaken by a later one is dropped, so one picture never takes another's colours or marks.</summary>
    private async Task Load(string imageName, int coloredPiecesNumber, int loadNumber)
    {
        // Checked after each await, since another picture may have been asked for meanwhile. The
        // fields change only after the last check, so a dropped load or a missing image leaves the
        // shown picture intact.
        bool IsCurrent() => loadNumber == _loadNumber;
        var image = await _coloringManager.GetColoringImage(imageName).WhileAlive(this);
        if (!IsCurrent() || image is null)
        {
            return;
        }

        var colors = await _coloringManager.GetColoringPiecesColors(image).WhileAlive(this);
        if (!IsCurrent())
        {
            return;
        }

        var statistics = paintingIsAnimated ? await _coloringManager.GetColoringPiecesStatistics(imageName).WhileAlive(this) : null;
        if (!IsCurrent())
        {
            return;
        }

        _coloringImage = image;
        _statistics = statistics;
        SetupPieces(colors, coloredPiecesNumber);
    }

    private void SetupPieces(IReadOnlyDictionary<string, Color> colors, int coloredPiecesNumber)
    {
        _coloringAnimation?.Kill();
        foreach (var child in container.Children.ToList())
        {
            child.Destroy();
        }

        _coloringPiecesColors.Clear();
        _piecesObjects.Clear();
        _coloredPiecesNumber = coloredPiecesNumber;
        foreach (var piece in _coloringImage!.Pieces ?? [])
        {
            var hasColor = colors.TryGetValue(piece.Name ?? "", out var color);
            if (IsShown(piece, hasColor, coloredPiecesNumber))
            {
                _piecesObjects.Add(CreatePiece(piece));
                if (hasColor)
                {
                    _coloringPiecesColors[piece.Name!] = color;
                }
            }
        }

        _paintPending = true;
        if (Node.ActiveInHierarchy)
        {
            LayOutAndPaintAtEndOfFrame();
        }
    }

    /// <summary>
    /// A piece with a threshold goes by the count alone: at threshold 5 it is hidden at 4 and shown
    /// at 5, coloured or not. A piece without one is shown only once it has a colour.
    /// </summary>
    private static bool IsShown(ColoringPiece piece, bool hasColor, int coloredPiecesNumber) =>
        piece.OpenAfterCompletedPiecesNumber is { } openAfter ? coloredPiecesNumber >= openAfter : hasColor;

    private ImageView CreatePiece(ColoringPiece piece)
    {
        // The node takes the piece's name, by which UpdatePiecesPositions and PaintedPieces find
        // its image again.
        var node = ColoringPieceView.Build(piece.Name!);
        container.Add(node);
        var image = node.RequireComponent<ImageView>();
        image.Source = ColoringSprites.PathOf(_coloringImage!.Name ?? "", piece.Name!);
        return image;
    }

    private void LayOutAndPaintAtEndOfFrame()
    {
        var loadNumber = _loadNumber;
        Stage.AtEndOfFrame(this.WhileAlive(() =>
        {
            // Several callbacks may be queued, for example by SetupPieces and then OnEnable; the
            // first to paint clears the flag and the rest do nothing. A view hidden by now keeps
            // the flag for OnEnable.
            if (_paintPending && loadNumber == _loadNumber && Node.ActiveInHierarchy)
            {
                _paintPending = false;
                _oldViewSize = parentContainer.Size;
                UpdatePiecesPositions();
                AnimateNewColorsPainting();
            }
        }));
    }

    /// <summary>
    /// The smaller ratio keeps the whole picture inside the frame undistorted: 300 by 400 in a
    /// frame of 600 by 400 gives min(2, 1) = 1. A picture without width or height gives 0 instead
    /// of a division by zero.
    /// </summary>
    private float GetScaleUnit()
    {
        var frame = parentContainer.Size;
        var image = _coloringImage!;
        return image.Width <= 0 || image.Height <= 0 ? 0 : MathF.Min(frame.X / image.Width, frame.Y / image.Height);
    }

    private void UpdatePiecesPositions()
    {
        var scale = GetScaleUnit();
        var image = _coloringImage!;
        container.RequireComponent<Widget>().SizeDelta = new Vector2(scale * image.Width, scale * image.Height);
        foreach (var piece in image.Pieces ?? [])
        {
            if (_piecesObjects.FirstOrDefault(view => view.Node.Name == piece.Name) is { } view)
            {
                var widget = view.Node.RequireComponent<Widget>();
                // Piece coordinates run down from the top-left corner while widget positions run
                // up, so y is negated: at scale 2, (10, 30) becomes (20, -60).
                widget.Position = new Vector2(scale * piece.X, -(scale * piece.Y));
                widget.SizeDelta = new Vector2(scale * piece.Width, scale * piece.Height);
            }
        }
    }

    private void AnimateNewColorsPainting()
    {
        var sequence = Stage.Tweens.Sequence(TweenTime.Real);
        var animated = 0;
        foreach (var (piece, image, color) in PaintedPieces())
        {
            var statistics = _statistics?.GetValueOrDefault(piece.Name!);
            if (_statistics is null || !paintingIsAnimated || statistics is { WasShown: true })
            {
                image.Color = color;
                continue;
            }

            // Inserted at 0, so the new pieces fall together rather than one after another.
            sequence.Insert(0, PiecePainting.Animate(Stage, container, image, color));
            animated++;
            // Recorded as the animation is set up, not when it ends, so one that is cut short does
            // not count as unseen.
            MarkShown(piece, statistics);
        }

        if (!paintingIsAnimated)
        {
            sequence.Kill();
            return;
        }

        // True needs both a newly animated piece and the full count, so reopening a finished
        // picture whose pieces were all shown before gives false. It is set before the animation
        // has played, not at its end.
        IsColoringCompletedForFirstTime = animated > 0 && IsCompleted(_coloredPiecesNumber);
        _coloringAnimation = sequence;
    }

    private void MarkShown(ColoringPiece piece, ColoringStatistics? statistics)
    {
        var row = statistics ?? new ColoringStatistics { ColoringName = _coloringName, ColoringPieceName = piece.Name };
        row.WasShown = true;
        (statistics is null ? _coloringManager.AddColoringStatistics(row) : _coloringManager.UpdateColoringStatistics(row)).Forget();
    }

    /// <summary>
    /// Joins pieces, colours and images by name; a piece lacking any of them is skipped. It walks
    /// the picture's own list rather than the container's children, so adding drops during the loop
    /// does not disturb it.
    /// </summary>
    private IEnumerable<(ColoringPiece Piece, ImageView Image, Color Color)> PaintedPieces()
    {
        foreach (var piece in _coloringImage?.Pieces ?? [])
        {
            if (piece.Name is { } name && _coloringPiecesColors.TryGetValue(name, out var color) &&
                _piecesObjects.FirstOrDefault(view => view.Node.Name == name) is { } image)
            {
                yield return (piece, image, color);
            }
        }
    }
}
