using Hosted = Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>One reward as the rules see it: what it pays, how much, and a power-up's parameters.</summary>
internal readonly record struct Reward(int Bonus, int Number, int Value, string? Color, Hosted.Block? Block, int UsageDurationInMinutes)
{
    public static Reward Of(Hosted.BonusItem item) => new(item.bonus, item.number, item.value, item.color, item.block, item.usageDurationInMinutes);

    public static Reward Of(Hosted.DailyMissionItem item) => new(item.bonus, item.number, item.value, item.color, item.block, item.usageDurationInMinutes);
}
