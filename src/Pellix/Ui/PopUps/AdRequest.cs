using Pellix.Engine.Scenes;
using Pellix.Ui.Screens;
using Pellix.Ui.Utilities;

namespace Pellix.Ui.PopUps;

/// <summary>
/// One advertisement a screen asks for: the spinner while it loads, the listener the ad reports to and the
/// wait's time-out. Each is taken down once, whichever of the ad's callbacks comes first.
/// </summary>
public sealed class AdRequest<TListener>(Component owner, Action<TListener> install, Action uninstall)
    where TListener : class
{
    private TListener? _listener;
    private CancellationTokenSource? _timeout;
    private bool _indicatorShown;

    public bool HasListener => _listener is not null;

    /// <summary>Shows the spinner, installs the listener unless one is, and returns a fresh time-out for the ad's wait.</summary>
    public CancellationToken Begin(TListener listener)
    {
        ShowIndicator();
        if (_listener is null)
        {
            _listener = listener;
            install(listener);
        }

        CancelTimeout();
        _timeout = new CancellationTokenSource();
        return _timeout.Token;
    }

    /// <summary>The ad is on screen: the spinner goes and the wait ends.</summary>
    public void Opened()
    {
        HideIndicator();
        CancelTimeout();
    }

    /// <summary>The ad has closed: the spinner goes and the listener is removed.</summary>
    public void Finished()
    {
        HideIndicator();
        RemoveListener();
    }

    /// <summary>An error, or the screen goes: everything is taken down.</summary>
    public void End()
    {
        HideIndicator();
        RemoveListener();
        CancelTimeout();
    }

    public void RemoveListener()
    {
        if (_listener is not null)
        {
            _listener = null;
            uninstall();
        }
    }

    private void ShowIndicator()
    {
        if (!_indicatorShown)
        {
            _indicatorShown = true;
            owner.ShowActivityIndicator();
        }
    }

    private void HideIndicator()
    {
        if (_indicatorShown)
        {
            _indicatorShown = false;
            owner.HideActivityIndicator();
        }
    }

    private void CancelTimeout()
    {
        if (_timeout is { } source)
        {
            AsyncTaskExt.CancelAndDispose(source);
            _timeout = null;
        }
    }
}
