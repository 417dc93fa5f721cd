using System.Reflection;

namespace Vessic.Tests.Clubhouses;

/// <summary>A backend service that keeps every call it is given until the test answers it.</summary>
public class HeldCalls : DispatchProxy
{
    public List<HeldCall> Calls { get; } = [];

    /// <summary>The service, and the calls it has been given.</summary>
    public static (T Service, HeldCalls Held) Of<T>()
        where T : class
    {
        var service = Create<T, HeldCalls>();
        return (service, (HeldCalls)(object)service);
    }

    /// <summary>The only call of that name not yet answered.</summary>
    public HeldCall Waiting(string name) => Calls.Single(call => call.Name == name && !call.Answered);

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        Calls.Add(new HeldCall(targetMethod!.Name, args ?? []));
        return null;
    }
}
