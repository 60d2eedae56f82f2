namespace Pellix.Tools.Headless;

/// <summary>One power-up of the running level as a script sees it: its kind, paid and bonus uses left, and whether it is armed.</summary>
public sealed record ActionState(string Type, int Uses, int BonusUses, bool Used);
