namespace Vessic.Tools;

/// <summary>
/// The game logged an error. It is no <see cref="DriverException"/>, so that steps which carry on past a refused tap never
/// swallow it.
/// </summary>
public sealed class GameProblemException(string message) : Exception(message);
