using Platform.Dialogs;

namespace Menu;

/// <summary>Shows the platform's alerts one after another. It needs no services, so it works before start-up too.</summary>
public sealed class SystemAlertPresenter : Component, IDialogPresenter
{
    public Template<SystemAlertWindow> Window = null!;

    private readonly Queue<DialogRequest> requests = [];

    public void Present(DialogRequest request)
    {
        requests.Enqueue(request);
        if (requests.Count == 1)
        {
            ShowFirst();
        }
    }

    protected override void OnCreate() => SystemDialogs.Presenter = this;

    private void ShowFirst()
    {
        var window = Window.Instantiate(Transform);
        window.Show(requests.Peek());
        window.Closed.WhenDone(() =>
        {
            requests.Dequeue();
            if (requests.Count > 0)
            {
                ShowFirst();
            }
        });
    }
}
