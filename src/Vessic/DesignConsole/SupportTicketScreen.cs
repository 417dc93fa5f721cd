using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

/// <summary>
/// Sends real support tickets from the console through the game's support manager, without its form: a manager of the
/// console's own takes the message, name and e-mail from fields here, and its status message keeps what the player would
/// have been shown, which the status screen reads live.
/// </summary>
public partial class SupportTicketScreen : DesignConsoleScreen
{
    private static SupportTicketScreenSupportManager? supportManager;
    private static SupportTicketScreenStatusMessage? statusScreen;

    private readonly SaveGame saveGame;

    public SupportTicketScreen(SaveGame saveGame) => this.saveGame = saveGame;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public Func<SupportTicketScreenSupportManager> CreateSupportManager { get; set; } = null!;

    private static SupportTicketScreenSupportManager Manager => supportManager!;

    public override void OnPush()
    {
        base.OnPush();
        if (!supportManager.Exists())
        {
            supportManager = CreateSupportManager();
            statusScreen = (SupportTicketScreenStatusMessage)supportManager.Status;
        }

        AddTextArea(() => Manager.Message, text => Manager.Message = text);
        AddSpace();
        AddTextField("Name", () => Manager.Name, text => Manager.Name = text);
        AddSpace();
        AddTextField("Email", () => Manager.Email, text => Manager.Email = text);
        AddSpace();
        AddButton("Send", SendSupportTicket);
        AddButton("Send With Very Little Player Data", SendSmallSupportTicket);
        AddButton("Send With A Lot Of Player Data", SendLargeSupportTicket);
    }

    /// <summary>The console's manager and its status message, kept for the rest of the run.</summary>
    public static SupportTicketScreenSupportManager CreateSupportTicketScreenSupportManager(ServiceContainer container)
    {
        var holder = new SceneObject("SupportTicketScreenSupportManager");
        var manager = holder.Add(new SupportTicketScreenSupportManager());
        var status = holder.Add(new SupportTicketScreenStatusMessage());
        manager.Status = status;
        container.BuildUp(manager);
        container.BuildUp(status);
        holder.MoveTo(SceneLoader.Persistent);
        return manager;
    }

    private static void DisplayTicketMessage(ButtonClickParameters click)
    {
        var status = new DesignConsoleScreen();
        status.AddText(() => statusScreen?.MessageTitle ?? "");
        status.AddText(() => statusScreen?.MessageBody ?? "");
        click.Displayer.PushScreen(status);
    }

    private static void Submit(ButtonClickParameters click)
    {
        Manager.SubmitClicked();
        DisplayTicketMessage(click);
    }

    private static void SendSupportTicket(ButtonClickParameters click)
    {
        EngineLog.Info("sending support ticket from SupportTicketScreen.SendSupportTicket");
        Submit(click);
    }
}
