using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Vessic.Desktop;
using Vessic.Services;

namespace Vessic.Tools;

/// <summary>
/// Requests that staff sign with the services' administration key: over the method, the path, the sorted parameters, the
/// body and the time. The services are a game's own (a data folder) or shared ones (an address and the key); the time is
/// set by the offset that the services' clock runs at.
/// </summary>
public sealed class StaffRequests(string url, string key, TimeSpan clockOffset = default)
{
    public static T With<T>(string[] arguments, Func<StaffRequests, string[], T> work)
    {
        if (arguments is ["--url", var url, "--key", var key, .. var rest])
        {
            return work(new StaffRequests(url, key), rest);
        }

        if (arguments is [var dataFolder, .. var others] && Directory.Exists(dataFolder))
        {
            var options = new ServerOptions(Path.Combine(dataFolder, "Services"), Folders.Content, Settings.Get)
            {
                ListenUrl = "http://127.0.0.1:0",
                UtcNow = () => Clock.UtcNow,
            };
            using var server = new ServicesServer(options);
            return work(new StaffRequests(server.Url, server.AdminKey), others);
        }

        throw new LaunchException("Name a game's data folder, or --url <address> --key <staff key>.");
    }

    public string Send(string method, string pathAndQuery, string body = "")
    {
        var request = method == "POST"
            ? WebRequest.Post(url.TrimEnd('/') + pathAndQuery, Encoding.UTF8.GetBytes(body), "application/json")
            : new WebRequest(url.TrimEnd('/') + pathAndQuery);
        var timestamp = ((long)(Clock.UtcNow + clockOffset - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
        request.Headers["hvx-verification-timestamp"] = timestamp;
        request.Headers["hvx-verification-hash"] = Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(Message(method, pathAndQuery, body, timestamp))));
        request.SendAndBlock();
        return request.Result == WebResult.Success
            ? request.Text
            : throw new LaunchException($"The services refused ({request.StatusCode}): {request.Text} {request.ErrorText}");
    }

    private static string Message(string method, string pathAndQuery, string body, string timestamp)
    {
        var pieces = pathAndQuery.Split('?', 2);
        var query = pieces.Length > 1 ? string.Join('&', pieces[1].Split('&').Order(StringComparer.Ordinal)) : "";
        string[] parts = [method, pieces[0], query, body, timestamp];
        return string.Join("::", parts.Where(part => !string.IsNullOrWhiteSpace(part)));
    }
}
