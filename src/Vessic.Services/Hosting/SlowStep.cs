namespace Vessic.Services;

/// <summary>
/// Stops a transaction so that a slow step runs while it holds nothing; the transaction then runs again and finds the step's
/// result waiting under its key.
/// </summary>
internal sealed class SlowStep(string key, Func<object?> work) : Exception("A slow step runs outside the transaction.")
{
    public string Key => key;

    public object? Run() => work();
}
