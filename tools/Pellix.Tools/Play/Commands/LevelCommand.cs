/*
 * Takes a level file's path when parsed; on running, reads the record, loads the game scene with
 * it and waits until GameProbe calls it playable.
 */
using Pellix.App.Navigation;
using Pellix.Firebase;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Play.Commands;

/// <summary>Starts the game scene on one level record, without its preview, and returns once it can be played.</summary>
public sealed record LevelCommand(string File) : IPlayCommand
{
    public const string Usage = "level FILE";

    /// <summary>
    /// Takes the token's text directly, so the path may be quoted or bare.
    /// </summary>
    public static IPlayCommand Parse(CommandArguments args) => new LevelCommand(args.Expect(1)[0].Text);

    public void Run(PlaySession session)
    {
        // Checked on running, not on parsing; System.IO is spelled out because File is this
        // record's property.
        if (!System.IO.File.Exists(File))
        {
            throw new HeadlessRunFailedException($"no level file {File}");
        }

        var level = LevelRecordJson.Read(System.IO.File.ReadAllText(File), version: 1);
        SceneNavigator.Load(Scene.Game, new Dictionary<SceneParameter, object?>
        {
            [SceneParameter.CurrentLevel] = level,
            [SceneParameter.ShowsPreview] = false,
        });
        session.Runner.RunUntil(() => GameProbe.IsPlayable, $"level {level.Number} to be playable");
    }
}
