using System.Net.WebSockets;

namespace Vessic.Services;

/// <summary>
/// One player's open or opening live connection, with the session it was opened with and what ends it: the player going, the
/// server stopping, or the session ending.
/// </summary>
internal sealed record LiveSocket(string Profile, string Session, Task<WebSocket> Socket, SemaphoreSlim Gate, CancellationTokenSource Ended);
