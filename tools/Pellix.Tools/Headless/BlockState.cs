namespace Pellix.Tools.Headless;

/// <summary>One block in play as a script sees it: its kind, its centre in world units and its life.</summary>
public sealed record BlockState(string Kind, float X, float Y, int? Lifepoints);
