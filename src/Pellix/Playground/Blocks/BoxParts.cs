using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Playground.Drawing;

namespace Pellix.Playground.Blocks;

/// <summary>The drawn pieces and effects of a box template.</summary>
public sealed record BoxParts(
    BoxRenderer Fill,
    BoxRenderer Border,
    BoxRenderer Blink,
    SpriteRenderer Decoration,
    WorldText Number,
    ParticleEffect DestroyEffect,
    ParticleEffect HitEffect,
    ParticleEffect PowerEffect);
