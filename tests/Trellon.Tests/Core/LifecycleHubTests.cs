/*
 * Tests the application's contact with the system: pause and shutdown actions, native dialogs and
 * the opening of links. The class is itself the dialog presenter and keeps the last request in
 * shown, so that a test can answer it by hand.
 */
using Platform.Dialogs;
using Trellon.Util;

namespace Trellon.Tests.Core;

public class LifecycleHubTests : HostedTest, IDialogPresenter
{
    private readonly List<string> ran = [];
    private DialogRequest? shown;

    void IDialogPresenter.Present(DialogRequest request) => shown = request;

    [Fact]
    public void ShuttingDownRunsEverythingInPriorityOrderEvenAfterAFailure()
    {
        // Pause actions run from the lowest priority up, with plain OnPause handlers between -5
        // and 10. "quit" comes last despite its -1, because shutdown actions follow the pause
        // ones.
        var hub = Orvane.Instance;
        hub.RunOnShutdown(() => ran.Add("quit"), -1);
        hub.RunOnPause(() => ran.Add("100"), 100);
        hub.RunOnPause(() => ran.Add("save"), 10);
        hub.OnPause += () => throw new IOException("broken");
        hub.OnPause += () => ran.Add("plain");
        hub.RunOnPause(() => ran.Add("-5"), -5);

        App.ShutDown();

        Assert.Equal(["-5", "plain", "save", "100", "quit"], ran);
        Assert.Equal(["broken"], Errors);
    }

    [Fact]
    public void ADialogIsAnsweredOnceAndEvenWithNobodyToShowIt()
    {
        // With no presenter set, the callback still gets an answer, -1.
        NativeDialog.Show("Title", "Unseen", ["No", "Yes"], index => ran.Add($"unseen {index}"));
        SystemDialogs.Presenter = this;
        NativeDialog.Show("Title", "Seen", ["No", "Yes"], index => ran.Add($"seen {index}"));

        shown!.Answer(1);
        // A second answer to the same request is ignored.
        shown.Answer(0);
        Host.Step();

        Assert.Equal(["unseen -1", "seen 1"], ran);
    }

    [Fact]
    public void OnlyWebMailAndOwnLinksOpen()
    {
        Orvane.Instance.OnHandleURL += ran.Add;
        string[] dangerous = ["file:///etc/passwd", "/bin/sh", "--help", "smb://host/share", "javascript:alert(1)"];

        Assert.All(dangerous, url => Assert.False(ApplicationUtils.OpenURL(url)));
        Assert.True(ApplicationUtils.OpenURL("qvlink://codes?x"));
        Host.Step();
        // An empty launch address is not handled as a link, so the last handled one stays.
        App.LaunchUrl = "";

        Assert.Equal(dangerous.Length, Host.Log.Count(entry => entry.Message.StartsWith("Refusing", StringComparison.Ordinal)));
        Assert.Equal(["qvlink://codes?x"], ran);
        Assert.Equal("qvlink://codes?x", Orvane.Instance.LastHandledURL);
    }
}
