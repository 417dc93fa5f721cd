using Platform.Backend;

namespace Vessic.Tests.Clubhouses;

/// <summary>One call to a backend service, answered when the test says so.</summary>
public sealed class HeldCall(string name, object?[] args)
{
    public string Name { get; } = name;

    public object?[] Args { get; } = args;

    public bool Answered { get; private set; }

    public void Succeed(string reply)
    {
        Answered = true;
        Args.OfType<SuccessCallback>().Single()(reply, null);
    }

    public void Fail(int status, int code, string error)
    {
        Answered = true;
        Args.OfType<FailureCallback>().Single()(status, code, error, null);
    }
}
