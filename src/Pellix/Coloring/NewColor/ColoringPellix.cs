using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

namespace Pellix.Coloring.NewColor;

/// <summary>One small pellix of a destroyed block's colour: it circles the large one while spinning, then dives into it.</summary>
public sealed class ColoringPellix : Script
{
    public const float Radius = 92;
    public const float DegreesPerSecond = 180;
    public const float DiveSeconds = 0.45f;

    private Panel _pellixImage = null!;
    private Node _orbit = null!;
    private bool _isSpin;

    public event Action<ColoringPellix>? OnAnimationEnd;

    public Color Color
    {
        get => _pellixImage.Color;
        set => _pellixImage.Color = value;
    }

    public bool IsSpinning => _isSpin;

    public static Node Build()
    {
        var pellix = new ColoringPellix();
        var image = new Panel { CornerRadius = 16, Outline = Color.White, OutlineWidth = 3 };
        pellix._pellixImage = image;
        var orbit = new Node("Orbit") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(32, 32), new Vector2(0, Radius)), image };
        pellix._orbit = orbit;
        return new Node("ColoringPellix") { new Widget().At(new Vector2(0.5f, 0.5f), Vector2.Zero), pellix, orbit };
    }

    /// <summary>While on, the pellix circles; turning it off ends the spin with the dive into the centre.</summary>
    public void SetSpin(bool isSpin)
    {
        var stops = _isSpin && !isSpin;
        _isSpin = isSpin;
        if (stops && Node.Stage is not null)
        {
            var widget = _orbit.RequireComponent<Widget>();
            Stage.Tweens.To(() => widget.Position, p => widget.Position = p, Vector2.Zero, DiveSeconds)
                .SetEase(Ease.InCubic).SetTarget(this).OnComplete(AnimationEnd);
        }
    }

    /// <summary>The end of the pellix's own animation.</summary>
    public void AnimationEnd() => OnAnimationEnd?.Invoke(this);

    protected override void Update()
    {
        if (_isSpin)
        {
            Node.LocalRotation += DegreesPerSecond * DeltaTime;
        }
    }
}
