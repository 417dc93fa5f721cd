namespace Vessic.Tools;

/// <summary>The game did not do what the steps expected.</summary>
public sealed class DriverException(string message) : Exception(message);
