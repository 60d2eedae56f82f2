using System.Numerics;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;

namespace Pellix.Playground.Effects;

/// <summary>The rescue's effect for one row: an emitter runs from one end of the row to the other and is gone when its light fades.</summary>
public static class RowSweep
{
    public static void Play(Node parent, Vector2 from, Vector2 to, float seconds)
    {
        var effect = new ParticleEffect(PlaygroundEffects.RowSweep(seconds)) { StopAction = ParticleStopAction.Destroy };
        var node = new Node("RowSweep", from) { effect };
        parent.Add(node);
        node.MoveTo(to, seconds);
    }
}
