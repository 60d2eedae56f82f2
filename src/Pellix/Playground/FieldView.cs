using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Playground;

/// <summary>The field behind the blocks: a rounded panel as large as the level, following its size.</summary>
public sealed class FieldView(ShapeRenderer panel, ShapeRenderer rim) : Script, ILevelListener
{
    public static readonly Color FieldColor = Color.Hex("#1C1F3A");
    public static readonly Color RimColor = Color.Hex("#343A66");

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

    private void Fit(Vector2 size)
    {
        Node.LocalPosition = size / 2f;
        panel.Size = size + new Vector2(0.2f);
        rim.Size = size + new Vector2(0.2f);
    }
}
