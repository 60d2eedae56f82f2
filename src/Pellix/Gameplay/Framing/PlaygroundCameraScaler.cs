using Pellix.Engine.Scenes;

namespace Pellix.Gameplay.Framing;

/// <summary>Fits the game camera to the playground every frame and on every change of the playground's measures.</summary>
public sealed class PlaygroundCameraScaler : Script
{
    private const int MaxFitRounds = 12;
    private const float SettledSize = 1e-4f;

    private float _playgroundWidth;
    private float _playgroundHeight;
    private float _horizontalOffset;
    private float _topOffset;

    /// <summary>The HUD the camera fits around; none means no panels.</summary>
    public IHudPanels gameMenu { get; set; } = NoPanels.Instance;

    public float PlaygroundWidth
    {
        get => _playgroundWidth;
        set
        {
            _playgroundWidth = value;
            Refit();
        }
    }

    public float PlaygroundHeight
    {
        get => _playgroundHeight;
        set
        {
            _playgroundHeight = value;
            Refit();
        }
    }

    public float HorizontalOffset
    {
        get => _horizontalOffset;
        set
        {
            _horizontalOffset = value;
            Refit();
        }
    }

    public float TopOffset
    {
        get => _topOffset;
        set
        {
            _topOffset = value;
            Refit();
        }
    }

    public void UpdateCameraSize()
    {
        var camera = Stage.Camera;
        var aspect = (float)camera.CanvasSize.Width / camera.CanvasSize.Height;
        var fit = default(CameraFit);
        // The HUD's scale follows the camera's, so the fit is settled by a few rounds here rather than
        // drifting into place over the next frames.
        for (var round = 0; round < MaxFitRounds; round++)
        {
            var previous = fit.Size;
            fit = CameraFit.Compute(_playgroundWidth, _playgroundHeight, _horizontalOffset, _topOffset, aspect, gameMenu);
            if (fit.Size > 0)
            {
                camera.PixelsPerUnit = camera.CanvasSize.Height / (2 * fit.Size);
            }

            if (MathF.Abs(fit.Size - previous) < SettledSize)
            {
                break;
            }
        }

        camera.Position = fit.Position;
        gameMenu.PlaceTopPanel(fit.TopPanelY);
    }

    protected override void Update() => UpdateCameraSize();

    /// <summary>A change refits at once when the scaler is on the stage; before that, its first update does.</summary>
    private void Refit()
    {
        if (Node is { IsAttached: true })
        {
            UpdateCameraSize();
        }
    }

    private sealed class NoPanels : IHudPanels
    {
        public static readonly NoPanels Instance = new();

        public float Scale => 1;

        public float BottomMenuHeight => 0;

        public float TopMenuHeight => 0;

        public float AdsHeight => 0;

        public float SafeAreaTopHeight => 0;

        public float SafeAreaBottomHeight => 0;

        public void PlaceTopPanel(float y)
        {
        }
    }
}
