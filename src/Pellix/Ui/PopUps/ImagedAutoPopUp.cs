using System.Collections;
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

namespace Pellix.Ui.PopUps;

/// <summary>
/// A notice whose image flies to a counter or a point. A flight's end action runs exactly once: when the
/// flight ends, when it is cut short, or when the notice dies before the flight could start.
/// </summary>
public sealed class ImagedAutoPopUp : AutoPopUp
{
    public const float FlightDelay = 0.2f;
    public const float FlightSeconds = 1.2f;

    private ImageView _image = null!;
    private Action? _endAction;

    public void Bind(TextView descriptionText, ImageView image)
    {
        Bind(descriptionText);
        _image = image;
    }

    public void SetupData(string description, float duration, Node targetImage)
    {
        SetupData(description, duration);
        StartRoutine(Fly(() => ImageFlight.ToTarget(Stage, _image, Node, targetImage, FlightSeconds, scaleToTarget: true, hideSource: false)));
    }

    public void SetupData(string description, float duration, Vector2 targetPosition, Action? endAction)
    {
        RunEndAction();
        _endAction = endAction;
        SetupData(description, duration);
        StartRoutine(Fly(() => ImageFlight.ToPosition(Stage, _image, Node, targetPosition, FlightSeconds, hideSource: true).OnKill(RunEndAction)));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RunEndAction();
    }

    private IEnumerator Fly(Func<Tween> flight)
    {
        yield return RoutineWait.RealSeconds(FlightDelay);
        Animation = flight();
    }

    private void RunEndAction()
    {
        var action = _endAction;
        _endAction = null;
        action?.Invoke();
    }
}
