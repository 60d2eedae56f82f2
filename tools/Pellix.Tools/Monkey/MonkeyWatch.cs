using Pellix.Tools.Headless;

namespace Pellix.Tools.Monkey;

/// <summary>
/// The monkey's checks, fed a sight of the game every few frames: a balance below zero, a volley that never
/// ends, an indicator that never goes, and a screen with no way out. A failed check throws with what it saw.
/// </summary>
public sealed class MonkeyWatch(MonkeyLimits limits)
{
    private readonly Dictionary<object, double> _indicatorsSince = [];
    private double? _last;
    private double _volleySeconds;
    private string? _lastScreen;
    private double? _stuckSince;

    /// <param name="now">Seconds of game clock since the run began.</param>
    public void Observe(MonkeySight sight, double now)
    {
        var elapsed = _last is { } last ? now - last : 0;
        _last = now;
        CheckBalances(sight);
        CheckVolley(sight, elapsed);
        CheckIndicators(sight, now);
        CheckWayOut(sight, now);
    }

    /// <summary>A new game on the same data: nothing seen before belongs to it.</summary>
    public void Forget()
    {
        _indicatorsSince.Clear();
        _last = null;
        _volleySeconds = 0;
        _lastScreen = null;
        _stuckSince = null;
    }

    private static void CheckBalances(MonkeySight sight)
    {
        if (sight.Coins < 0 || sight.Diamonds < 0)
        {
            throw Fault($"a negative balance: {sight.Coins} coins, {sight.Diamonds} diamonds ({sight.Screen})");
        }
    }

    // Paused time does not count: the balls wait with the player.
    private void CheckVolley(MonkeySight sight, double elapsed)
    {
        if (!sight.InVolley)
        {
            _volleySeconds = 0;
            return;
        }

        if (!sight.Paused)
        {
            _volleySeconds += elapsed;
        }

        if (_volleySeconds > limits.VolleySeconds)
        {
            throw Fault($"a volley that never ends: {_volleySeconds:0} s in play ({sight.Screen})");
        }
    }

    private void CheckIndicators(MonkeySight sight, double now)
    {
        foreach (var gone in _indicatorsSince.Keys.Where(i => !sight.Indicators.Contains(i)).ToList())
        {
            _indicatorsSince.Remove(gone);
        }

        foreach (var indicator in sight.Indicators)
        {
            var since = _indicatorsSince.TryAdd(indicator, now) ? now : _indicatorsSince[indicator];
            if (now - since > limits.IndicatorSeconds)
            {
                throw Fault($"an activity indicator that never goes: {indicator} shown for {now - since:0} s ({sight.Screen})");
            }
        }
    }

    // Any change of screen answers the player (a back press that closed something, a scene that moved on).
    private void CheckWayOut(MonkeySight sight, double now)
    {
        var screen = sight.Screen;
        if (sight.PressableButtons > 0 || screen != _lastScreen)
        {
            _stuckSince = null;
        }
        else
        {
            _stuckSince ??= now;
        }

        _lastScreen = screen;
        if (_stuckSince is { } since && now - since > limits.NoWayOutSeconds)
        {
            throw Fault($"a screen with no way out: nothing to press and the back key did nothing for {now - since:0} s ({screen})");
        }
    }

    private static HeadlessRunFailedException Fault(string what) => new(what);
}
