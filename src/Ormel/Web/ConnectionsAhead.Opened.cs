using System.Diagnostics;
using System.Net.Sockets;

namespace Ormel;

internal static partial class ConnectionsAhead
{
    private sealed record Opened(Task<Socket> Connecting, long OpenedAt)
    {
        /// <summary>The socket, unless it could not connect, has waited too long, or the server has closed it or written to it unasked.</summary>
        public async Task<Socket?> TakeIfSound()
        {
            Socket socket;
            try
            {
                socket = await Connecting;
            }
            catch (SocketException)
            {
                return null;
            }

            if (Stopwatch.GetElapsedTime(OpenedAt) < Freshness && !socket.Poll(0, SelectMode.SelectRead))
            {
                return socket;
            }

            socket.Dispose();
            return null;
        }
    }
}
