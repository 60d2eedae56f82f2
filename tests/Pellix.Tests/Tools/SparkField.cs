using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Tests.Tools;

/// <summary>
/// Motion that shows whether a run repeats: a spark a frame at a seeded random place, tinted by the wall
/// clock, and a bar sweeping with game time.
/// </summary>
internal sealed class SparkField : Script
{
    private const int MaxSparks = 60;

    private readonly Queue<Node> _sparks = new();
    private Node _bar = null!;

    protected override void Start()
    {
        _bar = new Node("Bar") { new ShapeRenderer { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(3, 0.5f), Color = Color.Hex("#FFC83D") } };
        Node.Add(_bar);
    }

    protected override void Update()
    {
        AddSpark();
        _bar.LocalPosition = new Vector2(MathF.Sin((float)Clock.Time * 2f) * 4f, 6f);
    }

    private void AddSpark()
    {
        var random = Stage.Random;
        var now = Stage.WallClock.GetUtcNow();
        var tint = new Color(random.NextFloat(), ((now.Hour * 60) + now.Minute) % 100 / 100f, 0.9f);
        var spark = new Node("Spark", new Vector2(random.Range(-6f, 6f), random.Range(-10f, 10f)))
        {
            new ShapeRenderer { Size = new Vector2(random.Range(0.2f, 0.8f)), Color = tint },
        };
        Node.Add(spark);
        _sparks.Enqueue(spark);
        if (_sparks.Count > MaxSparks)
        {
            _sparks.Dequeue().Destroy();
        }
    }
}
