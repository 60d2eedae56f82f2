namespace Pellix.Tools.Monkey;

/// <summary>How long, in seconds of game clock, each thing may last before the monkey calls it stuck.</summary>
/// <param name="VolleySeconds">The game's own loop fix and speed-up end a real volley long before this.</param>
/// <param name="IndicatorSeconds">Every wait behind an indicator (a video is 3 s) answers well within this.</param>
/// <param name="NoWayOutSeconds">A screen with nothing to press and deaf to the back key, for this long, traps the player.</param>
public sealed record MonkeyLimits(double VolleySeconds = 300, double IndicatorSeconds = 60, double NoWayOutSeconds = 60);
