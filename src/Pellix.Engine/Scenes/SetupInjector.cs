using System.Collections.Concurrent;
using System.Reflection;

namespace Pellix.Engine.Scenes;

/// <summary>
/// Calls every <c>Setup</c> method a component declares, from its base type down to its own type, with
/// the arguments taken from the container. A service the container lacks, or fails to build, throws a
/// <see cref="SetupFailedException"/> naming the component and the service.
/// </summary>
public sealed class SetupInjector(IServiceProvider services)
{
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MethodInfo[]> SetupsByType = new();

    public void Inject(object target)
    {
        foreach (var setup in SetupsByType.GetOrAdd(target.GetType(), FindSetups))
        {
            var arguments = Array.ConvertAll(setup.GetParameters(), parameter => Resolve(target, parameter));
            setup.Invoke(target, arguments);
        }
    }

    private static MethodInfo[] FindSetups(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        return chain.SelectMany(t => t.GetMethods(DeclaredInstance).Where(m => m.Name == "Setup" && !m.IsVirtual)).ToArray();
    }

    private object Resolve(object target, ParameterInfo parameter)
    {
        object? service;
        try
        {
            service = services.GetService(parameter.ParameterType);
        }
        catch (Exception e)
        {
            throw Failure(target, parameter, $"which could not be made: {e.Message}", e);
        }

        return service ?? throw Failure(target, parameter, "which nothing provides");
    }

    private static SetupFailedException Failure(object target, ParameterInfo parameter, string why, Exception? cause = null)
    {
        var declaring = parameter.Member.DeclaringType?.Name;
        var script = target.GetType().Name;
        var setup = declaring is null || declaring == script ? $"{script}.Setup" : $"{script} ({declaring}.Setup)";
        return new SetupFailedException($"{setup} needs a {parameter.ParameterType.Name}, {why}.", cause);
    }
}
