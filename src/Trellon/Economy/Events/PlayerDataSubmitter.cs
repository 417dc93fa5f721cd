using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Trellon.Pelmar.Util;

namespace Trellon.Events;

/// <summary>Posts prize-draw entries to the record service.</summary>
public abstract class PlayerDataSubmitter : Component
{
    protected abstract byte[] SaltKey { get; }

    protected abstract string RecordURL { get; }

    public IEnumerator Upload(PlayerDataSubmission submission, Action<bool>? onComplete)
    {
        var request = WebRequest.Post(RecordURL, ToAscii(submission.ToJson().ToString()), "application/json");
        request.Headers["PlayerDataAuth"] = Convert.ToBase64String(HashString(submission.GetPlayerID() ?? ""));

        // The record service takes an entry only from the device that the backend gave the entry's player id.
        if (PelmarRequest.CookieHeaderFor(RecordURL) is not "" and var cookies)
        {
            request.Headers["Cookie"] = cookies;
        }

        yield return request.Send();

        if (request.Text.Length > 0)
        {
            EngineLog.Info(request.Text);
        }

        var succeeded = request.Result == WebResult.Success;
        EngineLog.Info(succeeded ? "Form upload complete!" : request.ErrorText ?? "");
        onComplete?.Invoke(succeeded);
    }

#pragma warning disable CA5350 // the prize server checks this salted SHA-1, a tag and not a secret
    public byte[] HashString(string text) => SHA1.HashData([.. SaltKey, .. Encoding.UTF8.GetBytes(text)]);
#pragma warning restore CA5350

    /// <summary>The service takes ASCII, so accented letters travel as JSON escapes.</summary>
    private static byte[] ToAscii(string json) =>
        Encoding.ASCII.GetBytes(
            string.Concat(json.Select(letter => char.IsAscii(letter) ? letter.ToString() : $"\\u{(int)letter:x4}")));
}
