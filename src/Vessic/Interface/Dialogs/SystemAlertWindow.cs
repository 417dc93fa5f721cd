/*
 * Shows one alert with a button for each caption and reports the player's answer to its request.
 * SystemAlertPresenter instantiates it, calls Show at once and waits on Closed before it shows the
 * next alert. Show must come before the first update, since the back key reads the stored request.
 */
using Ormel.UI;
using Platform.Dialogs;
using Trellon.Messages;

namespace Menu;

/// <summary>One of the platform's alerts, drawn above everything in the game's window.</summary>
[UpdateOrder(BackKeyOrder.SystemAlert)]
public sealed class SystemAlertWindow : Component
{
    public Label Title = null!;
    public Label Message = null!;
    public Transform Buttons = null!;
    public Template<Button> ButtonPrefab = null!;

    /// <summary>Completes once the request has its answer.</summary>
    public Operation Closed { get; } = new();

    private DialogRequest request = null!;

    public void Show(DialogRequest alert)
    {
        request = alert;
        Title.Text = alert.Title;
        Message.Text = alert.Message;
        foreach (var (index, caption) in alert.Buttons.Index())
        {
            var button = ButtonPrefab.Instantiate(Buttons);
            button.SceneObject.Name = $"{caption} Button";
            button.GetInChildren<Label>()!.Text = caption;
            // Each pass of the loop has its own index, so a button answers with its caption's
            // position: the second caption gives 1.
            button.Clicked += () => Close(() => alert.Answer(index));
        }
    }

    protected override void OnUpdate()
    {
        if (Input.ConsumeBack())
        {
            Close(request.Dismiss);
        }
    }

    private void Close(Action answer)
    {
        SceneObject.Destroy();
        answer();
        // Completed last, so the request has its answer before the presenter opens the next alert.
        Closed.Complete();
    }
}
