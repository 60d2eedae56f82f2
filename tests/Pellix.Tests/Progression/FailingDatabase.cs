/*
 * Puts a DispatchProxy in front of a real ILocalDatabase: each call arrives in Invoke, which notes
 * its name and then either returns a failed task or passes the call on. Wrap returns one object
 * under two types, to use and to inspect.
 */
using System.Reflection;
using Pellix.LocalDatabase;

namespace Pellix.Tests.Progression;

/// <summary>The real local database with chosen operations failing, as a broken disk or a locked file would.</summary>
public class FailingDatabase : DispatchProxy
{
    private ILocalDatabase _inner = null!;
    private HashSet<string> _failing = [];

    public List<string> Calls { get; } = [];

    public static (ILocalDatabase Database, FailingDatabase Proxy) Wrap(ILocalDatabase inner, params string[] failing)
    {
        // DispatchProxy creates the object without arguments, so its fields must be set before the
        // first call.
        var database = Create<ILocalDatabase, FailingDatabase>();
        var proxy = (FailingDatabase)(object)database;
        (proxy._inner, proxy._failing) = (inner, [.. failing]);
        return (database, proxy);
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        Calls.Add(targetMethod!.Name);
        if (_failing.Contains(targetMethod.Name))
        {
            // The error travels inside the task, so the caller meets it on awaiting.
            return Faulted(targetMethod.ReturnType, new IOException("disk I/O error"));
        }

        return targetMethod.Invoke(_inner, args);
    }

    private static object Faulted(Type taskType, Exception error)
    {
        if (!taskType.IsGenericType)
        {
            return Task.FromException(error);
        }

        // The result type is known only at run time, so the generic FromException is closed over
        // it by reflection.
        var fromException = typeof(Task).GetMethods().Single(m => m.Name == nameof(Task.FromException) && m.IsGenericMethod);
        return fromException.MakeGenericMethod(taskType.GetGenericArguments()[0]).Invoke(null, [error])!;
    }
}
