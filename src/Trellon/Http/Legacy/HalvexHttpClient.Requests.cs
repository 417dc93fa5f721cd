namespace Trellon.Util;

/// <summary>The requests that the client sends.</summary>
public sealed partial class HalvexHttpClient
{
    public abstract class SignedRequest
    {
        /// <summary>The key shared with the one service that the request is for.</summary>
        public string SecretKey { get; set; } = "";

        public string ContentType { get; set; } = "application/json";

        public string Accept { get; set; } = "application/json";

        public string AppVersion { get; set; } = "";

        public string AppVariationID { get; set; } = "";

        /// <summary>Sent as they are, beside the signature.</summary>
        public Dictionary<string, string> Headers { get; } = [];

        public abstract string GenerateVerificationHash(string timestamp);
    }

    public class GetRequest : SignedRequest
    {
        private readonly QueryParameters query = new();

        public string BaseUrl { get; set; } = "";

        public void AddParameter(string name, object? value) => query.Add(name, value);

        public string GetParametersString() => query.ToString();

        public string GetRequestURL() => query.AppendTo(BaseUrl);

        public override string GenerateVerificationHash(string timestamp) =>
            HashUtil.MakeHMAC(RequestSigning.MessageV1(GetParametersString(), timestamp), SecretKey);
    }

    public sealed class GetRequestWithV2Hash : GetRequest
    {
        public override string GenerateVerificationHash(string timestamp) =>
            HashUtil.MakeHMAC(RequestSigning.MessageV2("GET", GetRequestURL(), "", timestamp), SecretKey);
    }

    /// <summary>Has a JSON body or a text body, never both. Its parameters are members of the JSON body.</summary>
    public class PostRequest : SignedRequest
    {
        private string? textBody;

        public string Url { get; set; } = "";

        public JSONObject? JSONBody
        {
            get;
            set => field = textBody is null ? value : throw new InvalidOperationException("Body must be null to set JSONBody property");
        }

        public string Body
        {
            get => JSONBody?.ToString() ?? textBody ?? "";
            set => textBody = JSONBody is null ? value : throw new InvalidOperationException("JSONBody must be null to set Body property");
        }

        public void AddParameter(string name, int value) => (JSONBody ??= []).Add(name, value);

        public void AddParameter(string name, string? value) => (JSONBody ??= []).Add(name, value);

        public void AddParameter(string name, JSONArray value) => (JSONBody ??= []).Add(name, value);

        public override string GenerateVerificationHash(string timestamp) => HashUtil.MakeHMAC(RequestSigning.MessageV1(Body, timestamp), SecretKey);
    }

    public sealed class PostRequestWithV2Hash : PostRequest
    {
        public override string GenerateVerificationHash(string timestamp) =>
            HashUtil.MakeHMAC(RequestSigning.MessageV2("POST", Url, Body, timestamp), SecretKey);
    }
}
