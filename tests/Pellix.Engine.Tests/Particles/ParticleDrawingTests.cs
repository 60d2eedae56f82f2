using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using SkiaSharp;

namespace Pellix.Engine.Tests.Particles;

public sealed class ParticleDrawingTests
{
    [Theory]
    [InlineData(SimulationSpace.World, 1f)]
    [InlineData(SimulationSpace.Local, 5f)]
    public void World_particles_stay_where_they_were_born_while_local_ones_follow_the_node(SimulationSpace space, float expectedX)
    {
        using var test = new TestStage();
        var effect = new ParticleEffect(new ParticleSettings
        {
            Duration = 0f,
            RateOverTime = 0f,
            Bursts = [new ParticleBurst(0f, 1)],
            StartSpeed = 0f,
            StartSize = 1f,
            StartLifetime = 10f,
            StartColor = new Color(1f, 0f, 0f),
            Space = space,
        });
        var node = test.Stage.AddRoot(new Node("emitter") { LocalPosition = new Vector2(1f, 2f) });
        node.Add(effect);
        test.Frame();

        node.LocalPosition = new Vector2(5f, 2f);
        node.LocalRotation = 30f;
        test.Frame();

        var particle = effect.Particles[0].Position;
        var world = space == SimulationSpace.World ? particle : node.LocalToWorld(particle);
        Assert.Equal(new Vector2(expectedX, 2f), world);
        Assert.Equal(new SKColor(255, 0, 0), PixelAt(test.Stage, world));
        Assert.Equal(SKColors.Black, PixelAt(test.Stage, new Vector2(6f - expectedX, 2f)));
    }

    private static SKColor PixelAt(Stage stage, Vector2 world)
    {
        using var bitmap = new SKBitmap(stage.Camera.CanvasSize.Width, stage.Camera.CanvasSize.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            stage.Draw(canvas, SKMatrix.Identity);
        }

        var pixel = stage.Camera.WorldToCanvas(world);
        return bitmap.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
