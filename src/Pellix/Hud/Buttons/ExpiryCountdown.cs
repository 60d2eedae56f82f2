using System.Collections;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;

namespace Pellix.Hud.Buttons;

/// <summary>
/// The tag under a power-up button that counts down to its earliest expiry, once a real second, while it
/// is shown. It is hidden until the power-up has one.
/// </summary>
public sealed class ExpiryCountdown(TextView text) : Script
{
    private DateTime _end;
    private Routine? _refresh;

    public bool IsShown => Node.ActiveSelf;

    public void Show(bool isActive, DateTime end)
    {
        var wasShown = Node.ActiveSelf;
        if (isActive == wasShown && end == _end)
        {
            return;
        }

        _end = end;
        // Showing it enables it, which starts the count; one already shown counts again to the new end.
        Node.SetActive(isActive);
        if (isActive && wasShown && IsActiveAndEnabled)
        {
            StartRefresh();
        }
    }

    protected override void OnEnable() => StartRefresh();

    // Written at once, so the tag never appears blank or stale.
    private void StartRefresh()
    {
        _refresh?.Stop();
        UpdateExpireTime();
        _refresh = StartRoutine(Refresh());
    }

    private IEnumerator Refresh()
    {
        while (IsActiveAndEnabled)
        {
            yield return RoutineWait.RealSeconds(1);
            UpdateExpireTime();
        }
    }

    private void UpdateExpireTime()
    {
        if (_end != default)
        {
            text.Text = GameActionButtonView.ExpireText(_end - Stage.WallClock.GetLocalNow().DateTime);
        }
    }
}
