/*
 * Checks where particles appear on the canvas and in which colours, from their birth to the drawn
 * pixel. Each test starts an effect with a single burst of one motionless, long-lived particle, so
 * its place and size are known exactly. A frame must run before anything is drawn, since that is
 * when the burst is emitted. PixelAt then draws the whole stage and reads the pixel under a world
 * position.
 */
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
        // Placed before the effect is added, so the particle is born at (1, 2) in both spaces.
        var node = test.Stage.AddRoot(new Node("emitter") { LocalPosition = new Vector2(1f, 2f) });
        node.Add(effect);
        test.Frame();

        node.LocalPosition = new Vector2(5f, 2f);
        // The particle sits at the node's origin, so the turn must not move it in either space.
        node.LocalRotation = 30f;
        test.Frame();

        var particle = effect.Particles[0].Position;
        // Positions are kept in the effect's own space, so a local one has to go through the node
        // to be compared in world units.
        var world = space == SimulationSpace.World ? particle : node.LocalToWorld(particle);
        Assert.Equal(new Vector2(expectedX, 2f), world);
        Assert.Equal(new SKColor(255, 0, 0), PixelAt(test.Stage, world));
        // 6 - expectedX swaps the two candidates: 5 when the particle stayed at 1, and 1 when it
        // followed to 5. The other place must be empty.
        Assert.Equal(SKColors.Black, PixelAt(test.Stage, new Vector2(6f - expectedX, 2f)));
    }

    [Theory]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    public void A_glow_is_its_colour_at_the_centre_and_fades_to_nothing_across_its_size(float alpha, int centre)
    {
        using var test = new TestStage();
        test.Stage.AddRoot(new Node("glow")
        {
            new ParticleEffect(new ParticleSettings
            {
                Duration = 0f,
                RateOverTime = 0f,
                Bursts = [new ParticleBurst(0f, 1)],
                StartSpeed = 0f,
                StartSize = 4f,
                StartLifetime = 10f,
                StartColor = new Color(1f, 0f, 0f, alpha),
                Look = ParticleLook.Glow,
            }),
        });
        test.Frame();

        var core = PixelAt(test.Stage, Vector2.Zero);
        // At alpha 0.5 over black the red is about 128, so 115.2 to 131 passes. The slack allows
        // for the fade that has already begun at the sampled pixel.
        Assert.InRange(core.Red, centre * 0.9f, centre + 3);
        Assert.Equal((0, 0), (core.Green, core.Blue));

        // Half way to the rim it is already faint, and by the rim gone: a light, not a disc.
        Assert.InRange(PixelAt(test.Stage, new Vector2(1f, 0f)).Red, 1, centre * 0.3f);
        // Size 4 means a radius of 2, so 1.9 lies just inside the rim and 2.1 in the next check
        // just outside.
        Assert.InRange(PixelAt(test.Stage, new Vector2(0f, -1.9f)).Red, 0, 3);
        Assert.Equal(SKColors.Black, PixelAt(test.Stage, new Vector2(2.1f, 0f)));
    }

    /// <summary>
    /// Draws the stage afresh into its own bitmap on each call, so the result reflects the state
    /// after the last frame. The canvas position is cut to whole pixels, and the world position has
    /// to be within the camera's view.
    /// </summary>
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
