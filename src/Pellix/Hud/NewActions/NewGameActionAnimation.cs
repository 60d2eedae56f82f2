using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Hud.Buttons.Pictures;

namespace Pellix.Hud.NewActions;

/// <summary>
/// The welcome of power-ups new in a level: their icon fades in over a dimmed screen, then flies onto
/// their button and shrinks to it while the dimming lifts; the overlay then removes itself.
/// </summary>
public sealed class NewGameActionAnimation(ActionIcon actionIcon, Node canvasGroup, Node background) : Script
{
    public const string TemplatePath = "Prefabs/Game/NewGameActionAnimation";
    public const float FadeSeconds = 1f;
    public const float FlySeconds = 1f;
    public const float BackgroundAlpha = 0.5f;
    public const float GroupSize = 150;

    public Node? Target { get; private set; }

    /// <summary>Shows this power-up at the height of the welcome, for a still picture of the overlay.</summary>
    public Core.GameActionType? Held { get; set; }

    public ActionIcon ActionIcon => actionIcon;

    public Node CanvasGroup => canvasGroup;

    public static Node Build()
    {
        var iconNode = ActionIcon.Build(out var icon, 112);
        var group = new Node("CanvasGroup")
        {
            new Widget().At(new Vector2(0.5f), new Vector2(GroupSize, GroupSize)),
            new Panel { Color = Ui.Kit.Palette.Raised, CornerRadius = 32, Outline = Ui.Kit.Palette.Gold, OutlineWidth = 4 },
            iconNode,
        };
        var background = new Node("Background") { new Widget().Stretch(), new Panel { Color = Color.Black, CornerRadius = 0 } };
        return new Node("NewGameActionAnimation")
        {
            new Widget().Stretch(),
            new NewGameActionAnimation(icon, group, background),
            background,
            group,
        };
    }

    /// <summary>The smaller of the width and height ratios, so the icon lands inside the target.</summary>
    public static float GetScaleTo(Vector2 source, Vector2 target) =>
        source.X <= 0 || source.Y <= 0 ? 1 : MathF.Min(target.X / source.X, target.Y / source.Y);

    /// <summary>Shows the entities' icon and returns the whole flight onto <paramref name="target"/>, in real time.</summary>
    public Sequence Animate(Node target, ActionEntity[]? actionEntities)
    {
        Target = target;
        actionIcon.SetupActionEntities(actionEntities);
        var scale = GetScaleTo(new Vector2(GroupSize), target.GetComponent<Widget>()?.Size ?? new Vector2(GroupSize));
        var tweens = Stage.Tweens;
        return tweens.Sequence(TweenTime.Real)
            .Append(background.FadeTo(BackgroundAlpha, FadeSeconds, TweenTime.Real).SetEase(Ease.OutCubic))
            .Join(canvasGroup.FadeTo(1, FadeSeconds, TweenTime.Real).SetEase(Ease.OutCubic))
            .Append(FlyTo(target, FlySeconds))
            .Join(canvasGroup.ScaleTo(scale, FlySeconds, TweenTime.Real))
            .Join(background.FadeTo(0, FlySeconds, TweenTime.Real))
            .AppendCallback(this.WhileAlive(Node.Destroy));
    }

    /// <summary>The overlay at the height of its fade-in, showing one power-up.</summary>
    public static Node Sample(Core.GameActionType type)
    {
        var node = Build();
        node.RequireComponent<NewGameActionAnimation>().Held = type;
        return node;
    }

    protected override void Awake()
    {
        background.Alpha = 0;
        canvasGroup.Alpha = 0;
    }

    protected override void Start()
    {
        if (Held is { } type)
        {
            actionIcon.SetupGameAction(type, null, 3, []);
            background.Alpha = BackgroundAlpha;
            canvasGroup.Alpha = 1;
        }
    }

    // The group is a laid-out widget, so the flight moves its offset; the way is measured when the flight begins.
    private Tween FlyTo(Node target, float seconds)
    {
        var widget = canvasGroup.RequireComponent<Widget>();
        var from = Vector2.Zero;
        var to = Vector2.Zero;
        var progress = 0f;
        return Stage.Tweens.To(
            () => progress,
            p =>
            {
                if (progress == 0 && p > 0)
                {
                    from = widget.Position;
                    to = from + ((canvasGroup.Parent?.WorldToLocal(target.WorldPosition) ?? canvasGroup.LocalPosition) - canvasGroup.LocalPosition);
                }

                progress = p;
                widget.Position = Vector2.Lerp(from, to, p);
            },
            1f,
            seconds,
            TweenTime.Real);
    }
}
