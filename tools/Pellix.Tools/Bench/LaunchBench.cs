using System.Diagnostics;
using System.Globalization;
using Pellix.App;
using Pellix.Ecs;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Bench;

/// <summary>
/// How soon a fresh profile can play: a new process of the tool launches the game on an empty data folder, its
/// frames paced at 60 a second of real time as the window's are, and throws at level 1. It reports the time
/// from its process start (as the system records it) and from its verb's start to the frame that took the throw.
/// Like the window, it keeps a startup profile in a cache folder: the first launch records it, later ones use it.
/// </summary>
public static class LaunchBench
{
    public const string Kind = "launch";
    public const string CacheOption = "--cache";

    /// <summary>The child's side: one line, <c>launch process_ms verb_ms frames</c>.</summary>
    public static int RunChild(string cacheFolder, GameOptions options, TextWriter output)
    {
        StartupProfile.Start(cacheFolder);
        var clock = TimeProvider.System;
        var verbStart = clock.GetTimestamp();
        var frames = 0;
        using var pacer = new ManualResetEventSlim(false);
        using var game = HeadlessGame.Start(options with { DataDirectory = null });
        var runner = game.Runner;
        runner.FrameRan += _ => Pace(pacer, clock, verbStart, ++frames);
        runner.Launch();
        runner.RunUntil(() => ThrowTaken(runner), "a throw to be taken");

        var sinceVerb = clock.GetElapsedTime(verbStart);
        var sinceProcess = clock.GetLocalNow().DateTime - Process.GetCurrentProcess().StartTime;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Kind} {sinceProcess.TotalMilliseconds:0} {sinceVerb.TotalMilliseconds:0} {frames}"));
        runner.Shutdown();
        return 0;
    }

    // A press that lands on a panel still sliding in makes no throw: the player presses again.
    private static bool ThrowTaken(HeadlessRunner runner)
    {
        runner.Throw(80);
        return GameProbe.Phase != GamePhase.Ready;
    }

    // Game time may not run ahead of real time: each frame waits until its moment comes.
    private static void Pace(ManualResetEventSlim pacer, TimeProvider clock, long start, int frames)
    {
        var ahead = TimeSpan.FromSeconds(frames / (double)HeadlessRunner.FramesPerSecond) - clock.GetElapsedTime(start);
        if (ahead > TimeSpan.Zero)
        {
            pacer.Wait(ahead);
        }
    }
}
