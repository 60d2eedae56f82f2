using Pellix.Engine.Particles;
using Pellix.Playground.Drawing;

namespace Pellix.Playground.Blocks;

/// <summary>The drawn pieces and effects of a box template; the fill carries the rim and the glints.</summary>
public sealed record BoxParts(
    BoxRenderer Fill,
    BoxRenderer Blink,
    WorldText Number,
    ParticleEffect DestroyEffect,
    ParticleEffect HitEffect,
    ParticleEffect PowerEffect);
