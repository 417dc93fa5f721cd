using System.Net.Sockets;
using System.Text;

namespace Ormel.Tests.Web;

/// <summary>A server's side of one exchange, written by hand: waits for the request's headers, then sends the reply.</summary>
internal static class RawReply
{
    public static async Task Send(TcpClient client, string status, string page)
    {
        var stream = client.GetStream();
        var heard = new StringBuilder();
        var buffer = new byte[1024];
        while (!heard.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            heard.Append(Encoding.ASCII.GetString(buffer, 0, await stream.ReadAsync(buffer)));
        }

        var reply = $"HTTP/1.1 {status}\r\nContent-Length: {page.Length}\r\nConnection: close\r\n\r\n{page}";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
    }
}
