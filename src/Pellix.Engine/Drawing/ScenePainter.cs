using System.Numerics;
using Pellix.Engine.Scenes;
using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>Draws the stage: roots by draw order, then each subtree in tree order.</summary>
public sealed class ScenePainter(Camera camera)
{
    private readonly List<Node> _roots = [];

    /// <summary>Paints into a surface whose canvas-to-pixel transform is <paramref name="surface"/>.</summary>
    public void Paint(SKCanvas canvas, IReadOnlyList<Node> roots, SKMatrix surface)
    {
        canvas.ResetMatrix();
        canvas.Clear(camera.Background.ToSkia());
        var view = surface.PreConcat(camera.ViewMatrix);
        _roots.Clear();
        _roots.AddRange(roots);

        // A stable sort: equal draw orders keep the order the roots were added in.
        var ordered = _roots.Select((root, index) => (root, index)).OrderBy(p => p.root.DrawOrder).ThenBy(p => p.index);
        foreach (var (root, _) in ordered)
        {
            PaintNode(canvas, view, root, 1f);
        }

        canvas.ResetMatrix();
    }

    /// <summary>
    /// Records a node and everything under it as the stage would draw them, in the node's own space, so a
    /// <see cref="SnapshotRenderer"/> elsewhere shows the same thing at the same size.
    /// </summary>
    public static SKPicture Record(Node node, SKRect bounds)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds);
        var toLocal = Matrix3x2.Invert(node.WorldMatrix, out var inverse) ? inverse : Matrix3x2.Identity;
        PaintNode(canvas, DrawContext.ToSkia(toLocal), node, 1f);
        return recorder.EndRecording();
    }

    private static void PaintNode(SKCanvas canvas, SKMatrix view, Node node, float parentAlpha)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var alpha = parentAlpha * node.Alpha;
        if (alpha <= 0f)
        {
            return;
        }

        var matrix = view.PreConcat(DrawContext.ToSkia(node.WorldMatrix));
        canvas.SetMatrix(matrix);
        var context = new DrawContext(canvas, matrix, alpha);
        DrawOwnComponents(node.Components, context, matrix);
        foreach (var child in node.Children)
        {
            PaintNode(canvas, view, child, alpha);
        }

        EndScopes(node.Components, context, matrix);
    }

    /// <summary>Renderers draw and scopes open in component order, so a scope covers what follows it and the children.</summary>
    private static void DrawOwnComponents(ReadOnlyListView<Component> components, in DrawContext context, SKMatrix matrix)
    {
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case IDrawScope scope when components[i].IsActiveAndEnabled:
                    scope.BeginScope(context);
                    break;
                case Renderer renderer when renderer.IsActiveAndEnabled:
                    context.Canvas.SetMatrix(matrix);
                    renderer.Draw(context);
                    break;
            }
        }
    }

    private static void EndScopes(ReadOnlyListView<Component> components, in DrawContext context, SKMatrix matrix)
    {
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is IDrawScope scope && components[i].IsActiveAndEnabled)
            {
                context.Canvas.SetMatrix(matrix);
                scope.EndScope(context);
            }
        }
    }
}
