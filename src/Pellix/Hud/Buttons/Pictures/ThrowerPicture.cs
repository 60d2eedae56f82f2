using System.Numerics;
using Pellix.Core;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Hud.Buttons.Pictures;

/// <summary>
/// A launcher drawn as its volley: rows of balls in the launcher's colours, the shape of each launcher's
/// spread, over a faint flare.
/// </summary>
public sealed class ThrowerPicture : Component
{
    private const int Rows = 3;
    private const float Ball = 12;

    // Per launcher, the balls of each row as offsets from the icon's centre, the launcher at the bottom.
    private static readonly Dictionary<GameActionType, Vector2[][]> Shapes = new()
    {
        [GameActionType.LinearThrower] = [[new(0, -22), new(0, -8)], [new(0, 6)], [new(0, 20)]],
        [GameActionType.HoseThrower] = [[new(0, -22), new(-4, -10)], [new(4, 2), new(-4, 12)], [new(4, 22)]],
        [GameActionType.ShowerThrower] = [[new(0, -22)], [new(-12, -4), new(0, -4), new(12, -4)], [new(-20, 16), new(0, 18), new(20, 16)]],
        [GameActionType.FireworkThrower] = [[new(0, -22)], [new(0, -2)], [new(-16, 12), new(16, 12), new(-10, 22), new(10, 22), new(0, 24)]],
    };

    private readonly List<List<Panel>> _rows = [];
    private Node _flares = null!;

    public static Node Build(out ThrowerPicture picture)
    {
        picture = new ThrowerPicture();
        var node = new Node("Thrower") { new Widget().Stretch(), picture };
        picture._flares = new Node("Flares") { new Widget().At(new Vector2(0.5f, 0.3f), new Vector2(30, 30)), new Panel { Color = Palette.Gold.WithAlpha(0.25f), CornerRadius = 15 } };
        node.Add(picture._flares);
        for (var row = 0; row < Rows; row++)
        {
            var rowNode = new Node($"Row{row}") { new Widget().Stretch() };
            var balls = new List<Panel>();
            for (var i = 0; i < 5; i++)
            {
                var ball = new Panel { Color = Palette.Go, CornerRadius = Ball / 2f };
                balls.Add(ball);
                rowNode.Add(new Node($"Ball{i}") { new Widget().At(new Vector2(0.5f), new Vector2(Ball, Ball)), ball });
            }

            picture._rows.Add(balls);
            node.Add(rowNode);
        }

        return node;
    }

    /// <summary>Lays the balls out for the launcher type: each row shows the balls its shape has.</summary>
    public void Show(GameActionType type)
    {
        var shape = Shapes.TryGetValue(type, out var found) ? found : Shapes[GameActionType.ShowerThrower];
        for (var row = 0; row < _rows.Count; row++)
        {
            var offsets = row < shape.Length ? shape[row] : [];
            _rows[row][0].Node.Parent!.SetActive(offsets.Length > 0);
            for (var i = 0; i < _rows[row].Count; i++)
            {
                var ball = _rows[row][i].Node;
                ball.SetActive(i < offsets.Length);
                if (i < offsets.Length)
                {
                    ball.RequireComponent<Widget>().Position = offsets[i];
                }
            }
        }

        _flares.SetActive(true);
    }

    /// <summary>Row i takes colour i, as far as both go.</summary>
    public void SetColors(Color[]? colors)
    {
        if (colors is not { Length: > 0 })
        {
            return;
        }

        for (var row = 0; row < _rows.Count && row < colors.Length; row++)
        {
            foreach (var ball in _rows[row])
            {
                ball.Color = colors[row];
            }
        }
    }
}
