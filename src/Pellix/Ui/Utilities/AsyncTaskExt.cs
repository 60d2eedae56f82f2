namespace Pellix.Ui.Utilities;

/// <summary>Cancellation-source helpers.</summary>
public static class AsyncTaskExt
{
    public delegate Task ActionAsync();

    /// <summary>Cancels and disposes a live source; one already cancelled is left alone.</summary>
    public static void CancelAndDispose(CancellationTokenSource source)
    {
        if (source.IsCancellationRequested)
        {
            return;
        }

        source.Cancel();
        source.Dispose();
    }

    public static CancellationToken RefreshToken(ref CancellationTokenSource? source)
    {
        if (source is not null)
        {
            CancelAndDispose(source);
        }

        source = new CancellationTokenSource();
        return source.Token;
    }
}
