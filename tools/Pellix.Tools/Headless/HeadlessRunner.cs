using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App;
using Pellix.App.Composition;
using Pellix.App.Navigation;
using Pellix.Ecs;
using Pellix.Engine;
using Pellix.Engine.Hosting;
using Pellix.Engine.Input;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Input;
using Pellix.Menus.MainMenu;
using Pellix.Ui.PopUps;
using SkiaSharp;

namespace Pellix.Tools.Headless;

/// <summary>
/// Runs the real game without a window, frame after frame at a fixed step and as fast as the machine
/// allows: game time, real time and the wall clock all advance with the frames, so one script and seed
/// give one run. Input goes in through the same events the window sends, in canvas pixels.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    public const int FramesPerSecond = 60;

    /// <summary>How long an <c>until</c> waits before it gives up, in seconds of frames.</summary>
    public const double DefaultTimeoutSeconds = 120;

    /// <summary>The least real time an <c>until</c> waits before it gives up.</summary>
    public static readonly TimeSpan RealTimeFloor = TimeSpan.FromSeconds(10);

    public static readonly TimeSpan FrameStep = TimeSpan.FromSeconds(1.0 / FramesPerSecond);

    // How far from the launcher a throw presses: a clear aim, and on the playground at any angle.
    public const float ThrowReach = 3f;

    private string? _firstError;
    private bool _shutDown;

    public HeadlessRunner(StageHost host)
    {
        Host = host;
        WallClock = host.Stage.Services.GetRequiredService<FrameWallClock>();
        Stage.Log.ErrorLogged += message => _firstError ??= message;
    }

    public StageHost Host { get; }

    public Stage Stage => Host.Stage;

    public FrameWallClock WallClock { get; }

    public Vector2 CanvasCentre => new(Host.CanvasSize.Width / 2f, Host.CanvasSize.Height / 2f);

    public static HeadlessRunner Create(LaunchOptions options, ulong seed, Action<IServiceCollection>? configure = null) =>
        new(GameEntry.CreateHeadless(options, seed, configure));

    /// <summary>Raised after every frame with the real time it took: the bench times and paces frames by it.</summary>
    public event Action<TimeSpan>? FrameRan;

    public void Frame()
    {
        var start = TimeProvider.System.GetTimestamp();
        Host.RunFrame(FrameStep);
        FrameRan?.Invoke(TimeProvider.System.GetElapsedTime(start));
        ThrowIfErrorLogged();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void RunSeconds(double seconds) => RunFrames(FramesFor(seconds));

    /// <summary>
    /// Runs frames until the condition holds (checked before each), or fails after the timeout. Frames can
    /// outrun work the game hands to the disk or a server, so it never gives up sooner in real time than
    /// <see cref="RealTimeFloor"/> (or the timeout, if shorter); a wait that holds is not changed by this.
    /// </summary>
    public void RunUntil(Func<bool> condition, string what, double timeoutSeconds = DefaultTimeoutSeconds)
    {
        var limit = FramesFor(timeoutSeconds);
        var floor = TimeSpan.FromSeconds(Math.Min(timeoutSeconds, RealTimeFloor.TotalSeconds));
        var start = TimeProvider.System.GetTimestamp();
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= limit && TimeProvider.System.GetElapsedTime(start) >= floor)
            {
                throw new HeadlessRunFailedException($"gave up after {timeoutSeconds:0.##} s waiting for {what}");
            }

            Frame();
        }
    }

    /// <summary>
    /// Runs frames until the condition holds, for work outside the game (a real server, the disk) whose pace
    /// frames do not set: frames can outrun it by far, so the limit is real time, however many frames it takes.
    /// </summary>
    public void RunUntil(Func<bool> condition, string what, TimeSpan realLimit)
    {
        var start = TimeProvider.System.GetTimestamp();
        while (!condition())
        {
            if (TimeProvider.System.GetElapsedTime(start) > realLimit)
            {
                throw new HeadlessRunFailedException($"gave up after {realLimit.TotalSeconds:0.##} s of real time waiting for {what}");
            }

            Frame();
        }
    }

    /// <summary>
    /// Starts the game as a player does and runs until the launch flow has put up its first screen: the
    /// first level ready to play, or the main menu with its pop-ups. A first scene that is not the main
    /// menu (a test's own) counts as up at once.
    /// </summary>
    public void Launch()
    {
        RunUntilScene(null);
        var launch = Stage.Services.GetRequiredService<LaunchState>();
        var scenes = Stage.Scenes;
        RunUntil(() => launch.HasEnded || scenes.Current != MainMenuScene.Name, "the launch flow to end");
        RunUntil(() => !scenes.IsLoading, "the launch's first scene");
        if (scenes.Current == GameScene.Name)
        {
            RunUntil(() => GameProbe.IsPlayable, "the first level to be playable");
        }

        Frame();
    }

    /// <summary>
    /// Runs until the named scene (null: any) is current, then one frame more: a scene arrives at the very
    /// end of a frame, so only the next one starts and lays it out, and its widgets have their places.
    /// </summary>
    public void RunUntilScene(string? name)
    {
        var scenes = Stage.Scenes;
        RunUntil(
            () => scenes.Current is not null && (name is null || scenes.Current == name) && !scenes.IsLoading,
            name is null ? "the first scene" : $"scene {name} (now {scenes.Current ?? "none"})");
        Frame();
    }

    /// <summary>Opens the game scene on a level, without its preview, and runs until a throw can be made.</summary>
    public void StartLevel(Core.Level level)
    {
        SceneNavigator.Load(Scene.Game, new Dictionary<SceneParameter, object?>
        {
            [SceneParameter.CurrentLevel] = level,
            [SceneParameter.ShowsPreview] = false,
        });
        // The scene switches at the end of the frame: until then a game already on screen still reads as playable.
        var scenes = Stage.Scenes;
        RunUntil(() => !scenes.IsLoading && GameProbe.IsPlayable, $"level {level.Number} to be playable");
    }

    /// <summary>
    /// Throws as a player does: presses on the playground in the given direction from the launcher (90 is up),
    /// aims there and lets go, a frame each.
    /// </summary>
    public void Throw(float degrees)
    {
        if (GameProbe.Phase != GamePhase.Ready || GameProbe.LauncherPosition is not { } launcher)
        {
            throw new HeadlessRunFailedException($"cannot throw: the phase is {GameProbe.Phase?.ToString() ?? "none (no level runs)"}, not Ready");
        }

        var target = Stage.Camera.WorldToCanvas(launcher + (Angles.Direction(degrees) * ThrowReach));
        foreach (var phase in (ReadOnlySpan<PointerPhase>)[PointerPhase.Down, PointerPhase.Move, PointerPhase.Up])
        {
            Host.Enqueue(new PointerEvent(phase, target));
            Frame();
        }
    }

    public void Click(Vector2 point)
    {
        Host.Enqueue(new PointerEvent(PointerPhase.Down, point));
        Frame();
        Host.Enqueue(new PointerEvent(PointerPhase.Up, point));
        Frame();
    }

    /// <summary>Closes the open pop-ups one by one with the back key, as a player does before picking a level.</summary>
    public void CloseOpenPopUps()
    {
        for (var i = 0; i < 8 && Stage.FindAll<PopUp>().Any(p => !p.IsClosing); i++)
        {
            PressKey(Key.Escape);
            RunSeconds(0.5);
        }
    }

    public void PressKey(Key key)
    {
        Host.Enqueue(new KeyEvent(key, Down: true, Repeat: false));
        Host.Enqueue(new KeyEvent(key, Down: false, Repeat: false));
        Frame();
    }

    /// <summary>
    /// Turns the wheel at the canvas centre, 60 pixels a notch, one notch a frame. Positive pixels move
    /// further down the content, as turning the wheel towards you does; negative pixels go back up.
    /// </summary>
    public void Scroll(float pixels)
    {
        var notches = -pixels / 60f;
        while (MathF.Abs(notches) > 0.0001f)
        {
            var step = Math.Clamp(notches, -1f, 1f);
            Host.Enqueue(new WheelEvent(step, CanvasCentre));
            Frame();
            notches -= step;
        }
    }

    /// <summary>Draws the current frame into a raster image of the canvas size.</summary>
    public SKImage Capture() => RasterShot.Draw(Host.CanvasSize, canvas => Host.Draw(canvas, Host.CanvasSize));

    public void SaveShot(string path)
    {
        using var image = Capture();
        RasterShot.SavePng(image, path);
    }

    /// <summary>Quits in good order; an error logged while the game finishes its writes still fails the run.</summary>
    public void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }

        _shutDown = true;
        Host.Shutdown();
        ThrowIfErrorLogged();
    }

    public void Dispose()
    {
        if (!_shutDown)
        {
            _shutDown = true;
            Host.Shutdown();
        }
    }

    private static int FramesFor(double seconds) => (int)Math.Round(seconds * FramesPerSecond);

    private void ThrowIfErrorLogged()
    {
        if (_firstError is { } error)
        {
            throw new HeadlessRunFailedException($"the game logged an error: {error}");
        }
    }
}
