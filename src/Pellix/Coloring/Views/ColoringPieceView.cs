using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using SkiaSharp;

namespace Pellix.Coloring.Views;

/// <summary>
/// One piece of a picture and its splash: a disc of the new colour that spreads from the piece's centre, kept
/// inside the piece's own outline while it runs.
/// </summary>
public sealed class ColoringPieceView : Script, IDrawScope
{
    public const float SplashSeconds = 1.5f;
    public const float SplashFadeSeconds = 0.3f;
    private const float SplashGrowth = 1.5f;

    public Node paintingAnimationImage { get; init; } = null!;

    public ImageView Piece => Node.RequireComponent<ImageView>();

    public bool IsSplashing => paintingAnimationImage.ActiveSelf;

    /// <summary>The piece's template: its art, the splash over it, and this view between them.</summary>
    public static Node Build(string name)
    {
        var splash = new Node("PaintingAnimation")
        {
            new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(24, 24)),
            new Panel { CornerRadius = 12 },
        };
        var view = new ColoringPieceView { paintingAnimationImage = splash };
        var piece = new Node(name)
        {
            new Widget { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 1) },
            view,
            new ImageView { PreserveAspect = false },
            splash,
        };
        return piece;
    }

    /// <summary>The splash for one colour; the piece itself takes the colour when the splash has covered it.</summary>
    public Sequence AnimatePiecePainting(Color color)
    {
        var splash = paintingAnimationImage;
        var overlay = splash.RequireComponent<Panel>();
        var pieceSize = Node.RequireComponent<Widget>().SizeDelta;
        var overlaySize = splash.RequireComponent<Widget>().SizeDelta;
        var scale = SplashGrowth * MathF.Max(pieceSize.X / overlaySize.X, pieceSize.Y / overlaySize.Y);
        return Stage.Tweens.Sequence(TweenTime.Real)
            .AppendCallback(() => StartSplash(overlay, color))
            .Append(splash.ScaleTo(scale, SplashSeconds, TweenTime.Real).OnComplete(() => Piece.Color = color))
            .Append(splash.FadeTo(0, SplashFadeSeconds, TweenTime.Real))
            .OnKill(this.WhileAlive(EndSplash));
    }

    public void BeginScope(in DrawContext context) => context.Canvas.SaveLayer();

    /// <summary>Keeps only what falls inside the piece's art.</summary>
    public void EndScope(in DrawContext context)
    {
        if (Piece.Source is { } source && Stage.Resources.Exists(source))
        {
            var rect = Node.RequireComponent<Widget>().Rect;
            using var upright = context.Upright();
            var target = new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom);
            var picture = Stage.Resources.Picture(source);
            var bounds = picture.CullRect;
            var matrix = SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top)
                .PostConcat(SKMatrix.CreateScale(target.Width / bounds.Width, target.Height / bounds.Height))
                .PostConcat(SKMatrix.CreateTranslation(target.Left, target.Top));
            using var paint = new SKPaint { BlendMode = SKBlendMode.DstIn };
            context.Canvas.DrawPicture(picture, in matrix, paint);
        }

        context.Canvas.Restore();
    }

    // The outline mask costs a layer, so it is on only while a splash runs.
    protected override void Awake()
    {
        paintingAnimationImage.SetActive(false);
        Enabled = false;
    }

    private void StartSplash(Panel overlay, Color color)
    {
        overlay.Color = color;
        paintingAnimationImage.Alpha = 1;
        paintingAnimationImage.LocalScale = Vector2.One;
        paintingAnimationImage.SetActive(true);
        Enabled = true;
    }

    private void EndSplash()
    {
        paintingAnimationImage.SetActive(false);
        paintingAnimationImage.LocalScale = Vector2.One;
        Enabled = false;
    }
}
