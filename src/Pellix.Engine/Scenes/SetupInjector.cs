namespace Pellix.Engine.Scenes;

/// <summary>
/// Hands a component's <c>Setup</c> calls, which the build writes for each class marked
/// <see cref="InjectAttribute"/>, their services from the container. A service the container lacks, or
/// fails to build, throws a <see cref="SetupFailedException"/> naming the component and the service.
/// </summary>
public sealed class SetupInjector(IServiceProvider services)
{
    public void Inject(Component target) => target.InjectInto(this);

    /// <summary>One argument of the <c>Setup</c> that <paramref name="owner"/> (the script or a base type of it) declares.</summary>
    public T Resolve<T>(Component target, string owner)
        where T : notnull
    {
        object? service;
        try
        {
            service = services.GetService(typeof(T));
        }
        catch (Exception e)
        {
            throw Failure<T>(target, owner, $"which could not be made: {e.Message}", e);
        }

        return service is T found ? found : throw Failure<T>(target, owner, "which nothing provides");
    }

    private static SetupFailedException Failure<T>(Component target, string owner, string why, Exception? cause = null)
    {
        var script = target.GetType().Name;
        var setup = owner == script ? $"{script}.Setup" : $"{script} ({owner}.Setup)";
        return new SetupFailedException($"{setup} needs a {typeof(T).Name}, {why}.", cause);
    }
}
