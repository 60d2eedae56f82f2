using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Tools.Autoplay;
using Pellix.Tools.Headless;
using SkiaSharp;

namespace Pellix.Tools.Gallery;

/// <summary>
/// The <c>gallery</c> verb: draws every registered screen and every template (pop-ups, the widget kit sheet)
/// to its own PNG, named by its path, the game screen in each of its states, and the shipped levels onto
/// contact sheets, so the whole look can be reviewed at a glance.
/// </summary>
public static class GalleryVerb
{
    /// <summary>Long enough for entrance animations to settle before the picture is taken.</summary>
    private const int SettleFrames = HeadlessRunner.FramesPerSecond;

    public const string LevelSheetFolder = "Levels";
    private const string LevelSheetFont = "fonts/OpenSans-Bold.ttf";

    public static int Run(string directory, GameOptions options, TextWriter output, TextWriter errors, Action<IServiceCollection>? configure = null)
    {
        try
        {
            var scenes = DrawRegistered(directory, options, output, configure);
            DrawWalks(directory, options, output, scenes);
            return 0;
        }
        catch (HeadlessRunFailedException e)
        {
            errors.WriteLine($"gallery: {e.Message}");
            return 1;
        }
    }

    /// <summary>Every registered scene and template, then the level sheets; returns the scenes' names.</summary>
    private static List<string> DrawRegistered(string directory, GameOptions options, TextWriter output, Action<IServiceCollection>? configure)
    {
        using var game = HeadlessGame.Start(options, configure);
        var runner = game.Runner;
        runner.Launch();
        var scenes = runner.Stage.Scenes.Names.Order(StringComparer.Ordinal).ToList();
        var templates = runner.Stage.Templates.Paths.Order(StringComparer.Ordinal).ToList();
        foreach (var scene in scenes)
        {
            Report(output, DrawScene(runner, scene, FileFor(directory, scene)));
        }

        foreach (var template in templates)
        {
            Report(output, DrawTemplate(runner, template, FileFor(directory, template)));
        }

        foreach (var sheet in DrawLevelSheets(runner.Stage, directory))
        {
            Report(output, sheet);
        }

        runner.Shutdown();
        return scenes;
    }

    // The screens that only show their states when played; a game made only of a test's own scenes has none of them.
    private static void DrawWalks(string directory, GameOptions options, TextWriter output, List<string> scenes)
    {
        var files = new List<string>();
        if (scenes.Contains(App.Composition.GameScene.Name))
        {
            files.AddRange(HudGallery.Draw(directory, options, banner: true));
            files.AddRange(HudGallery.Draw(directory, options, banner: false));
        }

        if (scenes.Contains(Coloring.Screens.ColoringScene.Name))
        {
            files.AddRange(ColoringGallery.Draw(directory, options));
        }

        foreach (var file in files)
        {
            Report(output, file);
        }
    }

    /// <summary>Where a resource path's picture goes: its folders become folders, nothing leaves the gallery's own.</summary>
    public static string FileFor(string directory, string name)
    {
        var parts = name.Split('/', '\\').Where(p => p is not ("" or "." or "..")).Select(Clean);
        return Path.Combine([Path.GetFullPath(directory), .. parts]) + ".png";
    }

    private static string Clean(string part) =>
        string.Concat(part.Select(c => Path.GetInvalidFileNameChars().Contains(c) ? '_' : c));

    // A screen may move on by itself (a boot screen does): the picture is its last frame while it was current.
    private static string DrawScene(HeadlessRunner runner, string scene, string file)
    {
        var scenes = runner.Stage.Scenes;
        var loaded = false;
        void OnLoaded(string name) => loaded |= name == scene;
        scenes.Loaded += OnLoaded;
        try
        {
            scenes.Load(scene);
            runner.RunUntil(() => loaded, $"scene {scene}");
        }
        finally
        {
            scenes.Loaded -= OnLoaded;
        }

        var last = runner.Capture();
        for (var frame = 0; frame < SettleFrames && scenes.Current == scene && !scenes.IsLoading; frame++)
        {
            runner.Frame();
            if (scenes.Current == scene)
            {
                last.Dispose();
                last = runner.Capture();
            }
        }

        using (last)
        {
            RasterShot.SavePng(last, file);
        }

        return file;
    }

    // A template is shown alone on the background, on an interface canvas when it is a widget.
    private static string DrawTemplate(HeadlessRunner runner, string path, string file)
    {
        var stage = runner.Stage;
        var root = new Node($"Gallery {path}");
        var template = stage.Templates.Instantiate(path);
        var canvas = template.GetComponent<Widget>() is null ? null : root.AddComponent(new UiCanvas());
        root.Add(template);
        stage.AddRoot(root);
        runner.RunFrames(SettleFrames);
        canvas?.Layout(stage.Camera);
        Save(stage, root, file);
        root.Destroy();
        runner.Frame();
        return file;
    }

    /// <summary>The shipped levels' contact sheets, in the gallery's Levels folder; none when the tree was not built beside the tool.</summary>
    private static IReadOnlyList<string> DrawLevelSheets(Stage stage, string directory)
    {
        var tree = ShippedLevels.DefaultTree;
        if (!File.Exists(tree))
        {
            return [];
        }

        var levels = ShippedLevels.Read(tree, 1, int.MaxValue);
        return LevelSheet.Draw(levels, Path.Combine(Path.GetFullPath(directory), LevelSheetFolder), stage.Resources.Typeface(LevelSheetFont));
    }

    private static void Save(Stage stage, Node root, string file)
    {
        using var image = RasterShot.Draw(stage.Camera.CanvasSize, canvas => new ScenePainter(stage.Camera).Paint(canvas, [root], SKMatrix.Identity));
        RasterShot.SavePng(image, file);
    }

    private static void Report(TextWriter output, string file) => output.WriteLine(file);
}
