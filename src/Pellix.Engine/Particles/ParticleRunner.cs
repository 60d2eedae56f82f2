using System.Runtime.CompilerServices;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;

namespace Pellix.Engine.Particles;

/// <summary>
/// Steps a stage's live effects in the frame's animation phase, drawn or not: rules wait on an effect's
/// stopped callback, and a headless run or an off-screen node must still get it.
/// </summary>
internal sealed class ParticleRunner
{
    private static readonly ConditionalWeakTable<Stage, ParticleRunner> Runners = new();

    private readonly List<ParticleEffect> _effects = [];
    private readonly EngineLog _log;

    private ParticleRunner(EngineLog log) => _log = log;

    public static ParticleRunner For(Stage stage) => Runners.GetValue(stage, Create);

    public void Add(ParticleEffect effect)
    {
        if (!effect.InRunner)
        {
            effect.InRunner = true;
            _effects.Add(effect);
        }
    }

    private static ParticleRunner Create(Stage stage)
    {
        var runner = new ParticleRunner(stage.Log);
        stage.Phases.AddAnimation(runner.Step);
        return runner;
    }

    private void Step(GameClock clock)
    {
        // Effects started by a callback during this step wait for the next frame.
        var count = _effects.Count;
        for (var i = 0; i < count; i++)
        {
            StepOne(_effects[i], clock);
        }

        _effects.RemoveAll(Retire);
    }

    private void StepOne(ParticleEffect effect, GameClock clock)
    {
        if (!effect.NeedsStep)
        {
            return;
        }

        try
        {
            effect.Step(clock);
        }
        catch (Exception e)
        {
            _log.Error(e, $"Particle effect on {effect.Node.Name}");
        }
    }

    private static bool Retire(ParticleEffect effect)
    {
        if (effect.NeedsStep)
        {
            return false;
        }

        effect.InRunner = false;
        return true;
    }
}
