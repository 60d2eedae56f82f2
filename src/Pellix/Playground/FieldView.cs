using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Gameplay.Setup;

namespace Pellix.Playground;

/// <summary>
/// The field behind the blocks, following the level's size: it spans the walls' centres and reaches up to the
/// top wall, which stands a row above the level, so every ball in play stays on it.
/// </summary>
public sealed class FieldView(ShapeRenderer panel, ShapeRenderer rim) : Script, IObserver, ILevelListener
{
    public static readonly Color FieldColor = Color.Hex("#1C1F3A");
    public static readonly Color RimColor = Color.Hex("#343A66");

    public const float CornerRadius = 0.3f;

    private GameContext? _game;

    public void Observe(Contexts contexts)
    {
        _game = contexts.game;
        if (contexts.game.levelEntity is { } level)
        {
            level.AddLevelListener(this);
            Fit(level.level.size);
        }
    }

    public void OnLevel(GameEntity entity, Vector2 size, int[] starsScores, int number, string? uuid, string? description, ThrowerType defaultThrowerType) => Fit(size);

    protected override void OnDestroy()
    {
        if (_game?.levelEntity is { hasLevelListener: true } level)
        {
            level.RemoveLevelListener(this);
        }
    }

    /// <summary>The field's centre and size in the playground for a level of the given size.</summary>
    public static (Vector2 Centre, Vector2 Size) Area(Vector2 levelSize)
    {
        var field = new Vector2(levelSize.X + 0.5f, levelSize.Y + 1);
        return (new Vector2(levelSize.X, field.Y) / 2f, field);
    }

    private void Fit(Vector2 size)
    {
        var (centre, field) = Area(size);
        Node.LocalPosition = centre;
        panel.Size = field;
        rim.Size = field;
    }
}
