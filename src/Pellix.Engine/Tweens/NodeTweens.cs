/*
 * Each extension method finds the runner through the node's stage, hands it a getter and setter
 * for one property, and ties the resulting tween to the node with SetTarget. The stage is looked
 * up when the method is called, so the node must already be attached. The returned tween can be
 * configured further by the caller.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Tweens;

/// <summary>
/// The tweens views use most, started on the stage's runner and bound to their node, so a destroyed node
/// ends them quietly.
/// </summary>
public static class NodeTweens
{
    public static ValueTween<Vector2> MoveTo(this Node node, Vector2 end, float duration, TweenTime? time = null) =>
        Runner(node).To(() => node.LocalPosition, v => node.LocalPosition = v, end, duration, time).SetTarget(node);

    public static ValueTween<Vector2> MoveWorldTo(this Node node, Vector2 end, float duration, TweenTime? time = null) =>
        Runner(node).To(() => node.WorldPosition, v => node.WorldPosition = v, end, duration, time).SetTarget(node);

    public static ValueTween<Vector2> ScaleTo(this Node node, Vector2 end, float duration, TweenTime? time = null) =>
        Runner(node).To(() => node.LocalScale, v => node.LocalScale = v, end, duration, time).SetTarget(node);

    public static ValueTween<Vector2> ScaleTo(this Node node, float end, float duration, TweenTime? time = null) =>
        node.ScaleTo(new Vector2(end), duration, time);

    /// <summary>
    /// The angle is not wrapped here: from 350 to 10 the value runs down through 340 degrees, not
    /// up through 20.
    /// </summary>
    public static ValueTween<float> RotateTo(this Node node, float degrees, float duration, TweenTime? time = null) =>
        Runner(node).To(() => node.LocalRotation, v => node.LocalRotation = v, degrees, duration, time).SetTarget(node);

    /// <summary>Fades the node's group alpha, and with it everything drawn under it.</summary>
    public static ValueTween<float> FadeTo(this Node node, float alpha, float duration, TweenTime? time = null) =>
        Runner(node).To(() => node.Alpha, v => node.Alpha = v, alpha, duration, time).SetTarget(node);

    /// <summary>
    /// A renderer has no runner of its own, so its node supplies both the stage and the target.
    /// ColorMath is named because type inference cannot find it from the arguments.
    /// </summary>
    public static ValueTween<Color> ColorTo(this Renderer renderer, Color end, float duration, TweenTime? time = null) =>
        Runner(renderer.Node).To<Color, ColorMath>(() => renderer.Color, v => renderer.Color = v, end, duration, time).SetTarget(renderer.Node);

    /// <summary>
    /// The punch is an offset added to the starting scale, not an end value. Vibrato counts swings
    /// per second: 10 over 0.5 seconds gives 5 swings, so at progress 0.05 a punch of 0.2 adds
    /// 0.19.
    /// </summary>
    public static Tweener PunchScale(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f, TweenTime? time = null) =>
        Runner(node).Punch(() => node.LocalScale, v => node.LocalScale = v, punch, duration, vibrato, elasticity, time).SetTarget(node);

    public static Tweener PunchPosition(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f, TweenTime? time = null) =>
        Runner(node).Punch(() => node.LocalPosition, v => node.LocalPosition = v, punch, duration, vibrato, elasticity, time).SetTarget(node);

    public static Tweener ShakePosition(this Node node, float duration, Vector2 strength, int vibrato = 10, TweenTime? time = null) =>
        Runner(node).Shake(() => node.LocalPosition, v => node.LocalPosition = v, duration, strength, vibrato, time: time).SetTarget(node);

    /// <summary>
    /// Jump power is the height of each arc above the straight path. With two jumps, progress 0.25
    /// is the first peak and 0.5 is back on the path; a count below one still gives one hop.
    /// </summary>
    public static Tweener JumpTo(this Node node, Vector2 end, float jumpPower, int jumps, float duration, TweenTime? time = null) =>
        Runner(node).Jump(() => node.LocalPosition, v => node.LocalPosition = v, end, jumpPower, jumps, duration, time).SetTarget(node);

    /// <summary>
    /// Throws before a tween is made when the node has no stage.
    /// </summary>
    private static TweenRunner Runner(Node node) =>
        node.Stage?.Tweens ?? throw new InvalidOperationException($"{node.Name} is not on the stage; tween it once it is attached.");
}
