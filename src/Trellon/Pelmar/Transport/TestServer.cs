namespace Trellon.Pelmar.Util;

/// <summary>Stands in for the backend: records requests and gives prepared responses in turn.</summary>
public class TestServer
{
    public List<TestRequest> Requests { get; } = [];

    public TestResponse[] Responses { get; set; } = [];

    public virtual TestResponse PrepareResponse(string url, byte[] postData, Dictionary<string, string> headers)
    {
        Requests.Add(new TestRequest(url, postData, headers));
        return Responses.ElementAtOrDefault(Requests.Count - 1) ?? new TestResponse { Error = "Out of responses" };
    }
}
