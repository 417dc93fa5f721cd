namespace Trellon.Pelmar.Util;

/// <summary>A request as the test server received it.</summary>
public sealed record TestRequest(string URL, byte[] PostData, Dictionary<string, string> Headers);
