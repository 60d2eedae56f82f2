using Pellix.Hud.Preview;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud;

/// <summary>A level opened as a player opens it stops at its preview; these steps get past it.</summary>
internal static class PreviewSteps
{
    public static GamePreview WaitForPreview(this HeadlessRunner runner)
    {
        runner.RunUntil(() => runner.Stage.Find<GamePreview>() is { IsFirstFramePassed: true }, "the level preview");
        return runner.Stage.Find<GamePreview>()!;
    }

    /// <summary>Presses Play on the preview and runs until the level can be played.</summary>
    public static void PlayPastPreview(this HeadlessRunner runner)
    {
        var preview = runner.WaitForPreview();
        runner.Stage.Scheduler.Post(preview.Play);
        runner.RunUntil(() => GameProbe.IsPlayable, "the level to start after its preview");
    }
}
