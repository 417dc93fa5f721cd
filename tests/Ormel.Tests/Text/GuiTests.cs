/*
 * Drives an immediate-mode window through the input feed as a player would. Form redraws its
 * controls in OnGui and keeps their values in its fields, while the interface builds scene objects
 * named after the controls, which Click finds by name. Input takes effect only as frames are
 * stepped, so each action is followed by StepFrames before its result is read.
 */
using Ormel.UI;

namespace Ormel.Tests.Text;

public sealed class GuiTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Controls_answer_while_the_rest_of_the_interface_is_switched_off()
    {
        var form = new SceneObject("Form").Add<Form>();
        EventSystem.Enabled = false;
        host.StepFrames(3);

        Click("OK");
        Click("Sound");
        Click("Slider");
        Click("Text Field");
        InputFeed.Type("Albatross");
        host.StepFrames(2);

        Assert.Equal((1, true, "Albat"), (form.Clicks, form.IsOn, form.Text));
        // Click lands on the middle of the slider, which is 15 on its range from 10 to 20.
        Assert.Equal(15, form.Level, 0.1f);
        Assert.InRange(form.Area.Height, 100, 250);
        Assert.Empty(host.Problems);

        form.Destroy();
        host.StepFrames(2);
        Assert.Null(SceneObject.Find("OK"));
    }

    [Fact]
    public void Hidden_windows_are_not_seen_from_the_frame_they_are_hidden_in_and_come_back_as_they_were()
    {
        var form = new SceneObject("Form").Add<Form>();
        host.StepFrames(3);
        Click("Text Field");
        InputFeed.Type("Eagle");
        host.StepFrames(2);
        var veil = SceneObject.Find("Immediate GUI")!.Get<CanvasGroup>()!;
        Assert.Equal(1, veil.Alpha);

        form.Hidden = true;
        // No frame has been stepped since Hidden was set, so the veil must drop at once and not at
        // the next OnGui.
        Assert.Equal(0, veil.Alpha);
        host.StepFrames(2);
        Assert.Equal(0, veil.Alpha);
        // Hiding works through the veil's alpha and leaves the control objects in place.
        Assert.NotNull(SceneObject.Find("OK"));

        form.Hidden = false;
        host.StepFrames(2);
        Assert.Equal((1f, "Eagle"), (veil.Alpha, form.Text));
        form.Destroy();
    }

    private void Click(string name)
    {
        InputFeed.Click(((UiRect)SceneObject.Find(name)!.Transform).ScreenCenter);
        host.StepFrames(3);
    }

    private sealed class Form : GuiComponent
    {
        /// <summary>
        /// The height starts at 0 and is replaced by what Gui.Window returns, which is how the
        /// window comes to fit its controls.
        /// </summary>
        public Rect Area = new(50, 100, 300, 0);
        public int Clicks;
        public bool IsOn;
        public float Level;
        public string Text = "";

        protected override void OnGui() => Area = Gui.Window(Area, "Form", () =>
        {
            // Typing "Albatross" leaves "Albat", as the field stops at five characters.
            Text = Gui.TextField(Text, maxLength: 5);
            Level = Gui.Slider(Level, 10, 20);
            Gui.BeginRow();
            IsOn = Gui.Toggle(IsOn, "Sound");
            Clicks += Gui.Button("OK") ? 1 : 0;
            Gui.EndRow();
        });
    }
}
