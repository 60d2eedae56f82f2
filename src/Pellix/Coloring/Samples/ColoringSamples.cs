/*
 * Registers sample scenes that show the colouring views without playing any levels. Each scene
 * wraps its sample in a canvas with a plain background. The samples are built synchronously, and a
 * small SampleStart script holds the work that needs the stage: its Awake hands the stage to a
 * callback, which fetches pictures from the colouring manager and paints them, or starts the
 * new-colour show.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.Coloring.NewColor;
using Pellix.Coloring.Views;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Coloring.Samples;

/// <summary>Still states of the colouring book for reviewing the look: a half-painted picture, every picture blank and finished, and the new-colour show.</summary>
public static class ColoringSamples
{
    public const string PaintedPicture = "Samples/Coloring/PaintedPicture";
    public const string NewColorShow = "Samples/Coloring/NewColor";
    public const string BlankPictures = "Samples/Coloring/BlankPictures";
    public const string FinishedPictures = "Samples/Coloring/FinishedPictures";
    /// <summary>
    /// Drives the row count, the cell positions and the cell widths together, so the sheet stays
    /// consistent when it changes.
    /// </summary>
    private const int SheetColumns = 4;
    public const string SamplePicture = "Balloon";

    private static readonly Color[] BlockColors = [Color.Hex("#F25C54"), Color.Hex("#4284F4"), Color.Hex("#FFC83D")];

    /// <summary>As scenes, so that they lay out and run like a screen.</summary>
    public static void Register(SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        // Passed as a factory, so the nodes are built when the scene is asked for and not at
        // registration.
        scenes.Register(PaintedPicture, () => OnCanvas(BuildPaintedPicture()));
        scenes.Register(NewColorShow, () => OnCanvas(BuildNewColor()));
        scenes.Register(BlankPictures, () => OnCanvas(BuildSheet(finished: false)));
        scenes.Register(FinishedPictures, () => OnCanvas(BuildSheet(finished: true)));
    }

    private static Node OnCanvas(Node sample) => new("Sample")
    {
        new UiCanvas(),
        new Node("Page") { new Widget().Stretch(), new Panel { Color = Palette.Background, CornerRadius = 0 }, sample },
    };

    private static Node BuildPaintedPicture()
    {
        var view = ColoringView.Build("ColoringView", paintingIsAnimated: false);
        view.Widget().Stretch(20, 20, 20, 20);
        return new Node("PaintedPicture")
        {
            new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(500, 600)),
            new Panel { Color = Palette.Field, CornerRadius = 28, Outline = Palette.Raised, OutlineWidth = 3 },
            new SampleStart(stage => ShowHalfPainted(stage, view.RequireComponent<ColoringView>()).Forget()),
            view,
        };
    }

    /// <summary>
    /// Waits for the picture under the view's lifetime; without a picture or its pieces the frame
    /// simply stays empty.
    /// </summary>
    private static async Task ShowHalfPainted(Engine.Stage stage, ColoringView view)
    {
        var manager = stage.Services.GetRequiredService<IColoringManager>();
        var picture = await manager.GetColoringImage(SamplePicture).WhileAlive(view);
        if (picture?.Pieces is not { } pieces)
        {
            return;
        }

        // Takes the first seven pieces that have a basic colour, in picture order, and paints them
        // in the first of those colours, or white if it can't be parsed. Piece names become keys,
        // so a missing or repeated name among them throws.
        var colors = pieces.Where(p => p.BasicColors is { Length: > 0 }).Take(7)
            .ToDictionary(p => p.Name!, p => Ecs.Colors.CustomColorParser.Parse(p.BasicColors![0]) ?? Color.White);
        view.Show(picture, colors, colors.Count);
    }

    /// <summary>Every picture the levels paint, side by side, either as line art only or with every piece painted.</summary>
    private static Node BuildSheet(bool finished)
    {
        // Below the banner, so the top row keeps its frames.
        var sheet = new Node("PictureSheet") { new Widget().Stretch(10, 10, 10, 70) };
        // The callback captures the sheet, because the cells are added only after the pictures
        // have been fetched.
        sheet.Add(new SampleStart(stage => FillSheet(stage, sheet, finished).Forget()));
        return sheet;
    }

    private static async Task FillSheet(Engine.Stage stage, Node sheet, bool finished)
    {
        var manager = stage.Services.GetRequiredService<IColoringManager>();
        var names = (await manager.GetColoringImagesInfo().WhileAlive(sheet)).Select(info => info.ColoringName).OfType<string>().ToList();
        // Rounds up to whole rows: 6 names give (6 + 3) / 4 = 2. The minimum of one keeps the
        // divisor used for the anchors above zero.
        var rows = Math.Max(1, (names.Count + SheetColumns - 1) / SheetColumns);
        for (var index = 0; index < names.Count; index++)
        {
            // Pictures are fetched one after another. One that can't be found leaves a gap in the
            // grid, as the index still moves on.
            if (await manager.GetColoringImage(names[index]).WhileAlive(sheet) is { Pieces: not null } picture)
            {
                var cell = BuildSheetCell(picture.Name!, index, rows);
                sheet.Add(cell);
                // A finished sheet has an entry for each piece with a basic colour, shifted toward
                // the block colours in turn, so the fourth such piece uses the first block colour
                // again. An empty set leaves line art only.
                var colors = finished ? PaintedColors(picture) : [];
                cell.GetComponentInChildren<ColoringView>()!.Show(picture, colors, colors.Count);
            }
        }
    }

    private static Node BuildSheetCell(string name, int index, int rows)
    {
        var view = ColoringView.Build("ColoringView", paintingIsAnimated: false);
        view.Widget().Stretch(8, 8, 8, 8);
        var (column, row) = (index % SheetColumns, index / SheetColumns);
        return new Node(name)
        {
            new Widget
            {
                // Anchors are fractions of the sheet with y counted from the bottom, so rows are
                // subtracted from 1 to start at the top. Index 5 with two rows is column 1, row 1:
                // x from 0.25 to 0.5, y from 0 to 0.5.
                AnchorMin = new Vector2((float)column / SheetColumns, 1 - ((float)(row + 1) / rows)),
                AnchorMax = new Vector2((float)(column + 1) / SheetColumns, 1 - ((float)row / rows)),
                SizeDelta = Vector2.Zero,
            },
            new Panel { Color = Palette.Field, CornerRadius = 16, Outline = Palette.Raised, OutlineWidth = 2 },
            view,
        };
    }

    /// <summary>Each piece shifted by a block colour, as won levels paint them.</summary>
    private static Dictionary<string, Color> PaintedColors(Core.ColoringImage picture) =>
        picture.Pieces!.Where(p => p.BasicColors is { Length: > 0 }).Select((piece, i) => (piece, i)).ToDictionary(
            pair => pair.piece.Name!,
            pair => Data.ColorsHelper.ShiftColor(Ecs.Colors.CustomColorParser.Parse(pair.piece.BasicColors![0]) ?? Color.White, BlockColors[pair.i % BlockColors.Length]));

    private static Node BuildNewColor()
    {
        var show = ColoringNewColor.Build();
        // SetColors starts tweens on the stage, so it has to wait for Awake. No FlyTarget is set
        // here, so the drop ends by flying off the top.
        show.Add(new SampleStart(_ => show.RequireComponent<ColoringNewColor>().SetColors(Color.Hex("#9AA0C8"), Color.Hex("#B5549F"), BlockColors)));
        return show;
    }

    /// <summary>Runs a sample's set-up once it is on the stage.</summary>
    private sealed class SampleStart(Action<Engine.Stage> start) : Script
    {
        /// <summary>
        /// Awake is where the stage can be handed on; an asynchronous callback carries on by itself
        /// after this returns.
        /// </summary>
        protected override void Awake() => start(Stage);
    }
}
