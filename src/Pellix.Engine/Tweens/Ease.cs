/*
 * Lists easing choices by name only; Linear comes first, so an unset Ease means Linear.
 */
namespace Pellix.Engine.Tweens;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
    InQuart,
    OutQuart,
}
