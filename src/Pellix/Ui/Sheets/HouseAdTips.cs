/*
 * Holds the fixed tip texts from which HouseAdSheet draws one by random index for each ad or
 * banner. The range follows the count, so tips can be added freely, but one must remain.
 */
namespace Pellix.Ui.Sheets;

/// <summary>What the house ads show: tips about the game itself.</summary>
public static class HouseAdTips
{
    public static readonly IReadOnlyList<string> All =
    [
        "Aim for the gaps: a ball that slips behind a row bounces there for free.",
        "Bombs clear their neighbours. Save them for crowded corners.",
        "Frozen blocks skip a turn of moving down. Freeze before a big volley.",
        "The piggy bank fills as you win. Break it when it is full!",
        "Come back every day: the daily bonus grows with your streak.",
        "Colour pictures by winning levels: each win paints a piece.",
    ];
}
