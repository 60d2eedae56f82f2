/*
 * Builds a database proxy at run time whose calls return an already failed task, so the error
 * surfaces when the caller awaits it.
 */
using System.Reflection;
using Pellix.Firebase;

namespace Pellix.Tests.Progression;

/// <summary>A content database whose every read fails as an unreachable server would.</summary>
public class UnreachableContent : DispatchProxy
{
    public static IRemoteDatabase Create() => Create<IRemoteDatabase, UnreachableContent>();

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var error = new HttpRequestException("unreachable");
        var type = targetMethod!.ReturnType;
        if (!type.IsGenericType)
        {
            return Task.FromException(error);
        }

        // A caller expecting Task<T> needs a faulted task of that exact type, so T is taken from
        // the method's return type by reflection.
        var fromException = typeof(Task).GetMethods().Single(m => m.Name == nameof(Task.FromException) && m.IsGenericMethod);
        return fromException.MakeGenericMethod(type.GetGenericArguments()[0]).Invoke(null, [error]);
    }
}
