using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>The user agent that a request of the game carries, beside what an echo page says it received.</summary>
public class UserAgentCheckScreen : DesignConsoleScreen
{
    public const string EchoUrlSetting = "Diagnostics.UserAgentEchoUrl";

    private string response = "waiting...";

    public UserAgentCheckScreen()
    {
        var request = new WebRequest(Settings.Get(EchoUrlSetting));
        request.Send().WhenDone(() => response = request.Bytes.Length > 0 ? request.Text : "");
        AddText("From Request:");
        AddText(request.Headers.GetValueOrDefault("User-Agent") ?? "");
        AddSpace();
        AddText("From Response:");
        AddText(() => response);
    }
}
