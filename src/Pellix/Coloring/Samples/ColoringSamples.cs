using System.Numerics;
using Pellix.Coloring.NewColor;
using Pellix.Coloring.Views;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Coloring.Samples;

/// <summary>Still states of the colouring book for reviewing the look: a half-painted picture and the new-colour show.</summary>
public static class ColoringSamples
{
    public const string PaintedPicture = "Samples/Coloring/PaintedPicture";
    public const string NewColorShow = "Samples/Coloring/NewColor";
    public const string SamplePicture = "Mosaic";

    private static readonly Color[] BlockColors = [Color.Hex("#F25C54"), Color.Hex("#4284F4"), Color.Hex("#FFC83D")];

    /// <summary>As scenes, so that they lay out and run like a screen.</summary>
    public static void Register(SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(PaintedPicture, () => OnCanvas(BuildPaintedPicture()));
        scenes.Register(NewColorShow, () => OnCanvas(BuildNewColor()));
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

    private static async Task ShowHalfPainted(Engine.Stage stage, ColoringView view)
    {
        var manager = (IColoringManager)stage.Services.GetService(typeof(IColoringManager))!;
        var picture = await manager.GetColoringImage(SamplePicture);
        if (picture?.Pieces is not { } pieces || !view.IsAlive)
        {
            return;
        }

        var colors = pieces.Where(p => p.BasicColors is { Length: > 0 }).Take(7)
            .ToDictionary(p => p.Name!, p => Ecs.Colors.CustomColorParser.Parse(p.BasicColors![0]) ?? Color.White);
        view.Show(picture, colors, colors.Count);
    }

    private static Node BuildNewColor()
    {
        var show = ColoringNewColor.Build();
        show.Add(new SampleStart(_ => show.RequireComponent<ColoringNewColor>().SetColors(Color.Hex("#9AA0C8"), Color.Hex("#B5549F"), BlockColors)));
        return show;
    }

    /// <summary>Runs a sample's set-up once it is on the stage.</summary>
    private sealed class SampleStart(Action<Engine.Stage> start) : Script
    {
        protected override void Awake() => start(Stage);
    }
}
