using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Physics;
using Pellix.Playground.Drawing;

namespace Pellix.Playground.Balls;

/// <summary>The pieces of the ball template.</summary>
public sealed record BallParts(Collider Collider, BallRenderer Sprite, TrailRenderer Trail, ShapeRenderer Border, ParticleEffect Sparkles);
