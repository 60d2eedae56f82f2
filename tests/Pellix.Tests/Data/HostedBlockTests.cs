/*
 * Checks that hosted blocks compare by value and that equal blocks share a hash code. Each row of
 * Pairs builds two blocks from one laser template, with a callback that alters a copy, and the
 * theory compares them in both directions. Directions are the exception to comparison by content:
 * two arrays with the same angles count as different, so the template hands out one shared array.
 */
using HostedBlock = Pellix.Firebase.Block;

namespace Pellix.Tests.Data;

public sealed class HostedBlockTests
{
    /// <summary>
    /// Rows that expect equality depend on this single instance; a new array for each block would
    /// make even untouched copies unequal.
    /// </summary>
    private static readonly float[] Shared = [0f, 90f];

    /// <summary>
    /// The callback runs after the initializer, so it overrides template values; without one the
    /// template comes back as it stands.
    /// </summary>
    private static HostedBlock Laser(Action<HostedBlock>? change = null)
    {
        var block = new HostedBlock
        {
            blockType = 6,
            directions = Shared,
            lifepoints = 4,
            x = 1.5f,
            y = 7.5f,
            width = 1,
            height = 1,
            distance = 2.5f,
            damage = 3,
            frozenSteps = 1,
            isDeactivated = true,
            deactivationPeriod = 2,
            color = "Blue",
            textColor = "#FFFFFFFF",
        };
        change?.Invoke(block);
        return block;
    }

    public static TheoryData<string, HostedBlock, HostedBlock, bool> Pairs => new()
    {
        { "the same fields", Laser(), Laser(), true },
        { "no directions, absent or empty", Laser(b => b.directions = null), Laser(b => b.directions = []), true },
        { "no colour, absent or empty", Laser(b => (b.color, b.textColor) = (null, null)), Laser(b => (b.color, b.textColor) = ("", "")), true },
        { "another list of the same angles", Laser(), Laser(b => b.directions = [0f, 90f]), false },
        { "another kind", Laser(), Laser(b => b.blockType = 2), false },
        { "other life points", Laser(), Laser(b => b.lifepoints = 5), false },
        { "another place", Laser(), Laser(b => b.y = 6.5f), false },
        { "another reach", Laser(), Laser(b => b.distance = 3), false },
        { "no shield", Laser(), Laser(b => b.isDeactivated = false), false },
        { "another number colour", Laser(), Laser(b => b.textColor = "#000000FF"), false },
        { "a colour against none", Laser(), Laser(b => b.color = null), false },
        { "another shape", Laser(), Laser(b => b.boxType = 1), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Blocks_are_equal_by_value_with_a_hash_to_match(string because, HostedBlock a, HostedBlock b, bool equal)
    {
        Assert.True(equal == a.Equals(b), because);
        // The operands are swapped to check symmetry, and the cast selects the object overload of
        // Equals.
        Assert.True(equal == b.Equals((object)a), because);
        // Hashes are compared for equal pairs alone, because unequal blocks may still share one.
        if (equal)
        {
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        }
    }

    [Fact]
    public void A_block_equals_no_other_record_and_no_absent_one()
    {
        Assert.False(Laser().Equals(null));
        Assert.False(Laser().Equals((object)new Pellix.Firebase.Star()));
    }
}
