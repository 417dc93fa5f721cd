/*
 * Checks windows made with the UI kit on a headless host: layout, clicks, animation and copying. A
 * static template describes a question dialog, and its builder fills the fields of a Question
 * component while making the parts. The tests instantiate or clone windows, step the host so that
 * layout and animation take effect, then read sizes, click counts and the host's problem list.
 */
using Ormel.Animation;
using Ormel.UI;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests;

public sealed class KitTests : IDisposable
{
    /// <summary>
    /// The click handler is bound to the Count of the window being built, so a clone needs it bound
    /// anew to itself.
    /// </summary>
    private static readonly Template<Question> Confirm = new("Confirm", window =>
        Panel(Theme.Dialog,
            Column(Space.M,
                window.Body = Label(Theme.Body).Wrapped(),
                Row(Space.S,
                    window.No = Button(Theme.Quiet, "No").OnClick(window.Count),
                    window.Yes = Button(Theme.Go, "Yes, please").Into(out window.YesCaption))))
        .At(Anchor.Center).PopsIn("Show").PopsOut("Hide").Into(out window.Animator));

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ADialogFitsItsTextAndSharesItsButtonRow()
    {
        Question window = Confirm.Instantiate(RootCanvas(0).Transform);
        window.Body.Text = "Sure?";
        host.Step();
        float oneLine = window.Rect().Height;

        window.Body.Text = string.Join(' ', Enumerable.Repeat("Are you really sure?", 8));
        host.Step();

        // Eight sentences of 20 characters must wrap, and asking for 30 more units rules out mere
        // rounding.
        Assert.True(window.Rect().Height > oneLine + 30);
        Assert.Equal(Theme.Body.Size * Font.LineHeight * window.Body.LineCount, window.Body.UiRect.Height, 1f);
        Assert.Equal((210, 210, "Yes, please"), (window.No.UiRect.Width, window.Yes.UiRect.Width, window.YesCaption.Text));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void ACopyIsWiredToItselfAndStopsCatchingThePointerOnceHidden()
    {
        Canvas canvas = RootCanvas(0);
        Question copy = Cloner.Clone(Confirm.Prototype, canvas.Transform);
        // Half a second lets the pop-in end before the button's centre is read.
        host.Run(0.5f);
        Vec2 button = copy.No.UiRect.ScreenCenter;

        InputFeed.Click(button);
        host.Run(0.1f);
        copy.Animator.Play("Hide");
        host.Step();
        // This click comes one step into the hide animation and must already go uncounted.
        InputFeed.Click(button);
        host.Run(0.5f);

        Assert.Equal((1, 0, 0), (copy.Answers, Confirm.Prototype.Answers, copy.Require<CanvasGroup>().Alpha));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void ListsAndControlsSurviveCopying()
    {
        ScrollView list = ScrollList(0, Tabs(Tab("A"), Tab("B")), Slider(7, 5, 9), Switch(on: true), Bar(Theme.Go, 0.5f), Gap(2000));
        Canvas canvas = RootCanvas(0, list);
        host.Step();

        ScrollView copy = Cloner.Clone(list, canvas.Transform);
        host.Run(0.2f);
        // Toggles come in tree order: tab A, tab B, switch. Turning B on must turn A off in the
        // copy alone, which shows that the tabs' grouping was copied, not shared.
        copy.GetAllInChildren<Toggle>()[1].IsOn = true;

        Assert.Equal([false, true, true], copy.GetAllInChildren<Toggle>().Select(toggle => toggle.IsOn));
        Assert.Equal([true, false, true], list.GetAllInChildren<Toggle>().Select(toggle => toggle.IsOn));
        Assert.Equal((7, 0.5f), (copy.GetInChildren<Slider>()!.Value, copy.GetInChildren<FillBar>()!.Value));
        Assert.Equal(1, copy.VerticalNormalizedPosition, 0.001f);
        Assert.Empty(host.Problems);
    }

    private sealed class Question : Component
    {
        public Label Body = null!;
        public Label YesCaption = null!;
        public Button No = null!;
        public Button Yes = null!;
        public Animator Animator = null!;

        public int Answers { get; private set; }

        public void Count() => Answers++;
    }
}
