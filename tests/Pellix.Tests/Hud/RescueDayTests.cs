/*
 * Takes a RescueDay through four offers on one day and one on the next, on a bench with its own
 * clock and preferences. Each round reads the price, records the rescue and runs a frame.
 */
using Pellix.Hud.Rescue;
using Pellix.Tests.App;

namespace Pellix.Tests.Hud;

public sealed class RescueDayTests : IDisposable
{
    private readonly ShellBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_day_offers_a_video_then_160_then_200_diamonds_and_the_next_day_a_video_again()
    {
        var day = new RescueDay(_bench.Preferences, _bench.Wall);
        var prices = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            prices.Add(day.NextPrice());
            day.UpdateRescueData();
            _bench.Frame();
        }

        _bench.Wall.Advance(TimeSpan.FromDays(1));

        // A price of 0 is the video; from the third offer on, the price stays at 200.
        Assert.Equal([0, 160, 200, 200], prices);
        Assert.Equal(0, day.NextPrice());
        day.UpdateRescueData();
        _bench.Frame();
        // The stored number starts over with the new day: 1 after this rescue, not 5.
        Assert.Equal(1, _bench.Preferences.GetInt(RescueDay.NumberKey));
        Assert.Equal(160, day.NextPrice());
    }
}
