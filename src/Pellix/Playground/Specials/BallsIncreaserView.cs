/*
 * Writes the bonus label once at link time and answers each collision with a sound and a flash,
 * without touching the label again.
 */
using System.Numerics;
using Pellix.App.Audio;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Particles;
using Pellix.Playground.Blocks;
using Pellix.Playground.Drawing;

namespace Pellix.Playground.Specials;

/// <summary>A balls increaser: shows how many balls it adds and chimes on every hit.</summary>
public sealed class BallsIncreaserView(BlockParts block, WorldText ballsNumberText, ParticleEffect flash) : BlockView(block), IBlockCollisionListener
{
    public override void Link(IEntity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var block = (BlockEntity)entity;
        // A block without the increase component shows "+0"; an amount of 3 shows "+3", with
        // digits independent of the device's culture.
        ballsNumberText.Text = "+" + (block.hasBallsIncrease ? block.ballsIncrease.amount : 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnBlockCollision(BlockEntity entity, Vector2 point, int damage)
    {
        AudioManager.Play(SoundName.AdditionalPellixFall, considerTimeBetweenSound: false);
        flash.Play();
    }
}
