/*
 * Exercises LevelRules.Broken, which answers null for a level that keeps the rules and otherwise a
 * text that starts with the name of the broken rule. Good builds a small valid level, each theory
 * row applies one change to it through the switch, and the start of the answer is compared, which
 * leaves the rest of the wording free. A new row needs a case of the same name: without one the
 * level stays valid, the answer is null and the test fails.
 */
using Pellix.Data.Levels;
using Hosted = Pellix.Firebase;

namespace Pellix.Tests.Data;

/// <summary>The rules every level keeps, shipped or hosted, on a small record broken one way at a time.</summary>
public sealed class LevelRulesTests
{
    /// <summary>
    /// No balls, no stars, no life points and no box shape are gaps that normalising fills, so they
    /// must not refuse a level. The added box sits in a free cell, away from the one in Good, and
    /// shows that shape 7 is accepted.
    /// </summary>
    [Fact]
    public void AGoodLevelPassesAndWhatTheNormaliserFillsInIsNoFault()
    {
        var level = Good();
        level.ballsNumber = -3;
        level.stars = null;
        level.blocks![0]!.lifepoints = 0;
        level.blocks[0]!.boxType = 0;
        level.blocks = [.. level.blocks, new Hosted.Block { blockType = 1, boxType = 7, x = 0.5f, y = 0.5f, width = 1, height = 1, lifepoints = 3, color = "Red" }];

        Assert.Null(LevelRules.Broken(level));
    }

    [Theory]
    [InlineData("width -5", "size:")]
    [InlineData("height 100000", "size:")]
    [InlineData("height 9", "height:")]
    [InlineData("uuid 1", "uuid:")]
    [InlineData("unknown kind", "kinds:")]
    [InlineData("block far off", "field:")]
    [InlineData("block below the bottom", "field:")]
    [InlineData("blocks overlap", "overlap:")]
    [InlineData("off the grid", "grid:")]
    [InlineData("box indestructible", "boxes:")]
    [InlineData("no box", "boxes:")]
    [InlineData("laser indestructible", "lifepoints:")]
    [InlineData("stars fall", "stars:")]
    [InlineData("piggy bank -5", "stars:")]
    [InlineData("piggy bank huge", "stars:")]
    [InlineData("box shape 99", "kinds:")]
    [InlineData("box shape -3", "kinds:")]
    [InlineData("skip price -1", "prices:")]
    [InlineData("power-up price -5", "prices:")]
    public void EachRuleRefusesTheLevelThatBreaksIt(string fault, string rule)
    {
        var level = Good();
        var blocks = level.blocks!;
        switch (fault)
        {
            case "width -5": level.width = -5; break;
            case "height 100000": level.height = 100000; break;
            // A height of 9 passes the size limits but falls to a rule of its own; the 10 in Good
            // satisfies both.
            case "height 9": level.height = 9; break;
            case "uuid 1": level.uuid = "1"; break;
            case "unknown kind": level.blocks = [.. blocks, new Hosted.Block { blockType = 42, x = 0.5f, y = 0.5f, width = 1, height = 1 }]; break;
            // The centre still ends in .5, so the block stays on the grid and only the field rule
            // is broken. The same holds for -0.5 below.
            case "block far off": blocks[0]!.x = 900.5f; break;
            case "block below the bottom": blocks[0]!.y = -0.5f; break;
            // Lands on exactly the cell that the box in Good occupies.
            case "blocks overlap": level.blocks = [.. blocks, Box(1.5f, 5.5f)]; break;
            case "off the grid": blocks[0]!.x = 1.3f; break;
            // At 10000 life points a box counts as indestructible, and as this is the only box,
            // none is left to destroy. A laser with the same value is refused under the lifepoints
            // rule instead.
            case "box indestructible": blocks[0]!.lifepoints = 10000; break;
            // Type 7 is a known kind, so the level is refused for having no box and not for its
            // kinds.
            case "no box": blocks[0]!.blockType = 7; break;
            case "laser indestructible": level.blocks = [.. blocks, new Hosted.Block { blockType = 6, x = 0.5f, y = 0.5f, width = 1, height = 1, lifepoints = 10000 }]; break;
            case "stars fall": level.stars = [new Hosted.Star { score = 30 }, new Hosted.Star { score = 20 }, new Hosted.Star { score = 10 }]; break;
            case "piggy bank -5": level.stars![1]!.piggyBank = -5; break;
            case "piggy bank huge": level.stars![2]!.piggyBank = int.MaxValue; break;
            case "box shape 99": blocks[0]!.boxType = 99; break;
            case "box shape -3": blocks[0]!.boxType = -3; break;
            case "skip price -1": level.skipPrice = -1; break;
            case "power-up price -5": level.actions = [new Hosted.GameAction { type = 6, buttonNumber = 1, usesNumber = 1, purchase = new Hosted.GameActionPurchase { price = -5, usesNumber = 1, currency = 2 } }]; break;
        }

        Assert.StartsWith(rule, LevelRules.Broken(level), StringComparison.Ordinal);
    }

    /// <summary>
    /// The last star holds exactly the maximum piggy bank, which shows that the limit itself is
    /// allowed. Each call builds new objects, so a case can change them freely.
    /// </summary>
    private static Hosted.Level Good() => new()
    {
        uuid = "u-1",
        number = 1,
        width = 3,
        height = 10,
        ballsNumber = 2,
        colors = ["Red"],
        blocks = [Box(1.5f, 5.5f)],
        stars = [new Hosted.Star { score = 10 }, new Hosted.Star { score = 20, piggyBank = 0 }, new Hosted.Star { score = 30, piggyBank = LevelRules.MaximumStarPiggyBank }],
    };

    private static Hosted.Block Box(float x, float y) => new() { blockType = 1, x = x, y = y, width = 1, height = 1, lifepoints = 3, color = "Red" };
}
