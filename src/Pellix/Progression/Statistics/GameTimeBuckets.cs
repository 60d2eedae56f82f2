/*
 * Maps a duration to a label by scanning an ascending table and taking the first upper bound that
 * fits: 10 gives "0-10s", 11 gives "11-20s", and 301 passes every bound and gives ">5min".
 */
namespace Pellix.Progression.Statistics;

/// <summary>The analytics bucket of a game's length in whole seconds, bounds inclusive.</summary>
public static class GameTimeBuckets
{
    private static readonly (int UpTo, string Name)[] Buckets =
    [
        (10, "0-10s"), (20, "11-20s"), (30, "21-30s"), (40, "31-40s"), (50, "41-50s"), (60, "51-60s"),
        (90, "1-1:30min"), (120, "1:31-2min"), (180, ">2-3min"), (240, ">3-4min"), (300, ">4-5min"),
    ];

    public static string GetTimeInterval(int seconds)
    {
        foreach (var (upTo, name) in Buckets)
        {
            if (seconds <= upTo)
            {
                return name;
            }
        }

        return ">5min";
    }
}
