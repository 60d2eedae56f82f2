namespace Pellix.Engine.Scenes;

/// <summary>
/// Awaits that belong to an owner: a result that arrives after the owner is gone is dropped, and the
/// awaiting method ends there quietly (an <see cref="OperationCanceledException"/>, which
/// <c>Forget</c> and the game's fault handlers let pass), so nothing after the await touches a dead screen.
/// </summary>
public static class OwnedTasks
{
    public static async Task<T> WhileAlive<T>(this Task<T> task, ILifetime owner)
    {
        var result = await task.ConfigureAwait(true);
        ThrowIfGone(owner);
        return result;
    }

    public static async Task WhileAlive(this Task task, ILifetime owner)
    {
        await task.ConfigureAwait(true);
        ThrowIfGone(owner);
    }

    /// <summary>The action, to run later only if the owner is still alive then.</summary>
    public static Action WhileAlive(this ILifetime owner, Action action) => () =>
    {
        if (owner.IsAlive)
        {
            action();
        }
    };

    private static void ThrowIfGone(ILifetime owner)
    {
        if (!owner.IsAlive)
        {
            throw new OperationCanceledException("Its owner was gone when the result came.");
        }
    }
}
