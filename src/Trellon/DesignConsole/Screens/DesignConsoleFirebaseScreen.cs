using Trellon.DependencyInjection;
using Trellon.Pelmar;
using Trellon.Startup;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>The platform services: crash reporting, the remote configuration, and the tokens as they were when the page opened.</summary>
public class DesignConsoleFirebaseScreen : DesignConsoleScreen
{
    private static readonly string[] OnOff = ["On", "Off"];

    [InjectedProperty]
    public FirebaseInitialization FirebaseInitialization { get; set; } = null!;

    [InjectedProperty]
    public PushManager PushManager { get; set; } = null!;

    public override void OnPush()
    {
        var messagingToken = PushManager.FirebaseMessagingToken;
        var installationToken = FirebaseInitialization.InstallationToken;
        AddButton("Crashlytics", click => click.Displayer.PushScreen(new DesignConsoleCrashlyticsScreen()));
        AddButton("Remote Config", click => click.Displayer.PushScreen(new DesignConsoleRemoteConfigScreen()));
        AddSpace();
        AddText("Firebase Messaging token", messagingToken ?? "", selectable: true);
        AddButton("Copy Firebase Messaging token to clipboard", () => StringUtil.CopyToClipboard(messagingToken));
        AddSelectionGrid("Pushes Enabled", PushManager.PushesEnabled ? 0 : 1, OnOff, option => PushManager.PushesEnabled = option == 0);
        AddSpace();
        AddText("Installation Token", installationToken ?? "", selectable: true);
        AddButton("Copy Firebase Installation Token to clipboard", () => StringUtil.CopyToClipboard(installationToken));
    }
}
