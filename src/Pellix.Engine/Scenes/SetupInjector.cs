using System.Collections.Concurrent;
using System.Reflection;

namespace Pellix.Engine.Scenes;

/// <summary>
/// Calls every <c>Setup</c> method a component declares, from its base type down to its own type, with
/// the arguments taken from the container.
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
            var arguments = Array.ConvertAll(setup.GetParameters(), Resolve);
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

    private object Resolve(ParameterInfo parameter) =>
        services.GetService(parameter.ParameterType)
        ?? throw new InvalidOperationException(
            $"{parameter.Member.DeclaringType?.Name}.Setup needs a {parameter.ParameterType.Name}, which nothing provides.");
}
