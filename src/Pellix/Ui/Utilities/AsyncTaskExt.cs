namespace Pellix.Ui.Utilities;

/// <summary>Cancellation-source helpers.</summary>
public static class AsyncTaskExt
{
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
}
