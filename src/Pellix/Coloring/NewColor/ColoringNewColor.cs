using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Coloring.NewColor;

/// <summary>
/// The level-end screen's show of a newly earned colour: the destroyed blocks' colours circle a drop of paint in
/// the piece's basic colour, dive into it, it takes the new colour, pulses and falls into the picture it paints
/// (or flies off when there is none to fall into), and the show removes itself.
/// </summary>
public sealed class ColoringNewColor : Script
{
    public const string TemplatePath = "Prefabs/Coloring/ColoringNewColor";
    public const float SpinSeconds = 4f;
    public const float FlyDelay = 1f;
    public const float FadeSeconds = 1f;
    public const float BackgroundAlpha = 0.5f;
    private const float AppearSeconds = 0.5f;
    private const float ColorSeconds = 0.5f;
    private const float FlySeconds = 0.8f;
    private const float DropSize = 100;
    private const float LandedScale = 0.2f;
    private const float SoakSeconds = 0.2f;

    private readonly List<ColoringPellix> _coloringPellix = [];
    private Node _backgroundImage = null!;
    private Node _pellix = null!;
    private Panel _pellixImage = null!;
    private Node _glow = null!;
    private Color _newColor;
    private bool _isPellixAnimationsEnd;
    private Tween? _colorAnimation;
    private Tween? _fadeAnimation;

    public event Action? OnEnd;

    public IReadOnlyList<ColoringPellix> Pellixes => _coloringPellix;

    public Color PellixColor => _pellixImage.Color;

    /// <summary>Where the drop lands: the picture the new colour goes into. Without one it flies off the top.</summary>
    public Node? FlyTarget { get; set; }

    public static Node Build()
    {
        var show = new ColoringNewColor();
        show._backgroundImage = new Node("Background") { new Widget { RaycastTarget = true }.Stretch(), new Panel { Color = Palette.Background, CornerRadius = 0 } };
        show._glow = Glow();
        show._pellixImage = new Panel { CornerRadius = DropSize / 2, Outline = Color.White, OutlineWidth = 4 };
        show._pellix = new Node("Pellix") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(DropSize, DropSize)), show._pellixImage };
        return new Node("ColoringNewColor") { new Widget().Stretch(), show, show._backgroundImage, show._glow, show._pellix };
    }

    // Soft light rings fading outwards: a flat tinted disc reads as a dull stain on the dark background.
    private static Node Glow() => new("Glow")
    {
        new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(190, 190)),
        new Node("Outer") { new Widget().Stretch(), new Panel { Color = Palette.Gold.WithAlpha(0.08f), CornerRadius = 95 } },
        new Node("Middle") { new Widget().Stretch(22, 22, 22, 22), new Panel { Color = Palette.Gold.WithAlpha(0.14f), CornerRadius = 73 } },
        new Node("Inner") { new Widget().Stretch(40, 40, 40, 40), new Panel { Color = Palette.Gold.WithAlpha(0.22f), CornerRadius = 55 } },
    };

    /// <summary>Starts the show; the caller runs it right after making the object.</summary>
    public void SetColors(Color baseColor, Color newColor, IReadOnlyList<Color> pellixColors)
    {
        ArgumentNullException.ThrowIfNull(pellixColors);
        _newColor = newColor;
        _pellixImage.Color = baseColor.WithAlpha(0);
        Appear(baseColor);
        CreatePellix(pellixColors);
        Stage.Tweens.DelayedCall(SpinSeconds, this.WhileAlive(StopSpinning), TweenTime.Game).SetTarget(this);
    }

    /// <summary>The end of the fly-off.</summary>
    public void OnAnimationEnd()
    {
        OnEnd?.Invoke();
        OnEnd = null;
        StopGlow();
        _fadeAnimation?.Kill();
        _fadeAnimation = _backgroundImage.FadeTo(0, FadeSeconds).SetTarget(this).OnComplete(() => Node.Destroy());
    }

    public void StartGlow() => _glow.SetActive(true);

    public void StopGlow() => _glow.SetActive(false);

    protected override void Awake() => _glow.SetActive(false);

    protected override void Start()
    {
        _pellixImage.Color = _pellixImage.Color.WithAlpha(0);
        _backgroundImage.Alpha = 0;
        _fadeAnimation = _backgroundImage.FadeTo(BackgroundAlpha, FadeSeconds).SetTarget(this);
    }

    protected override void OnDestroy()
    {
        _colorAnimation?.Kill();
        _fadeAnimation?.Kill();
        Node.Stage?.Tweens.Kill(this);
        foreach (var pellix in _coloringPellix)
        {
            pellix.OnAnimationEnd -= OnPellixAnimationEnd;
        }
    }

    private void Appear(Color baseColor)
    {
        _pellix.LocalScale = new Vector2(0.2f, 0.2f);
        _pellix.ScaleTo(1, AppearSeconds).SetEase(Ease.OutBack).SetTarget(this);
        _pellixImage.ColorTo(baseColor.WithAlpha(1), AppearSeconds).SetTarget(this).OnComplete(StartGlow);
    }

    private void CreatePellix(IReadOnlyList<Color> colors)
    {
        for (var i = 0; i < colors.Count; i++)
        {
            var node = ColoringPellix.Build();
            node.LocalRotation = i * (360f / colors.Count);
            Node.Add(node);
            var pellix = node.RequireComponent<ColoringPellix>();
            pellix.Color = colors[i];
            pellix.OnAnimationEnd += OnPellixAnimationEnd;
            pellix.SetSpin(true);
            _coloringPellix.Add(pellix);
        }
    }

    private void StopSpinning()
    {
        foreach (var pellix in _coloringPellix)
        {
            pellix.SetSpin(false);
        }
    }

    // Only the first pellix to arrive changes the colour; the others just vanish into it.
    private void OnPellixAnimationEnd(ColoringPellix pellix)
    {
        pellix.Node.SetActive(false);
        if (_isPellixAnimationsEnd)
        {
            return;
        }

        _isPellixAnimationsEnd = true;
        _colorAnimation = _pellixImage.ColorTo(_newColor, ColorSeconds).SetTarget(this);
        _pellix.PunchScale(new Vector2(0.25f, 0.25f), 0.5f).SetTarget(this);
        Stage.Tweens.DelayedCall(FlyDelay, Fly, TweenTime.Game).SetTarget(this);
    }

    private void Fly()
    {
        StopGlow();
        var fly = FlyTarget is { IsAlive: true } target ? FallInto(target) : FlyOff();
        fly.SetTarget(this).OnComplete(OnAnimationEnd);
    }

    // Falls with gravity's ease and shrinks as it goes, then soaks in, so it reads as paint dripping into the picture.
    private Sequence FallInto(Node target)
    {
        var widget = _pellix.RequireComponent<Widget>();
        var landing = widget.Position + Node.WorldToLocal(target.WorldPosition) - _pellix.LocalPosition;
        return Stage.Tweens.Sequence()
            .Append(Stage.Tweens.To(() => widget.Position, p => widget.Position = p, landing, FlySeconds).SetEase(Ease.InCubic))
            .Join(_pellix.ScaleTo(LandedScale, FlySeconds).SetEase(Ease.InQuad))
            .Append(_pellix.FadeTo(0, SoakSeconds));
    }

    private Sequence FlyOff()
    {
        var widget = _pellix.RequireComponent<Widget>();
        return Stage.Tweens.Sequence()
            .Append(Stage.Tweens.To(() => widget.Position, p => widget.Position = p, widget.Position + new Vector2(0, 700), FlySeconds).SetEase(Ease.InBack))
            .Join(_pellix.ScaleTo(0.4f, FlySeconds));
    }
}
