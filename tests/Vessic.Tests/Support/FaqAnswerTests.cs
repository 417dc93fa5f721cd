/*
 * Opens a long answer in a short scrolling list on a headless host and checks where its question
 * ends up.
 */
using Menu;
using Notifications;
using Ormel.UI;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Support;

public sealed class FaqAnswerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>An answer taller than the list scrolls towards its foot only while its question stays in sight.</summary>
    [Fact]
    public void An_answer_taller_than_the_list_keeps_its_question_in_sight()
    {
        var list = ScrollList(0, Gap(120)).Height(300);
        RootCanvas(0, list);
        var entry = FAQScreen.Question.Instantiate(list.Content);
        var data = DataAsset.Create<FAQEntryData>();
        data.Header = "A long question";
        // Sixty lines are meant to outgrow the list's height of 300, so question and answer cannot
        // both fit.
        data.Text = string.Join('\n', Enumerable.Range(1, 60).Select(line => "Line " + line));
        entry.Initialize(data, new FAQPopulator(), new ScrollToView());
        host.Step();

        entry.ReceiveClick();
        // Gives the opening and the scroll time to finish before positions are read.
        host.Run(3);

        var view = list.View;
        var question = (UiRect)entry.SceneObject.SelfAndDescendants().First(each => each.Name == "Question").Transform;
        // The question's centre goes through world space into the view's own space, where it can
        // be compared with the view's rectangle.
        var middle = view.InverseTransformPoint(question.TransformPoint(question.Rect.Center)).Y;
        // A position of 1 is the top of the list, so staying there would mean that it never
        // scrolled.
        Assert.True(list.VerticalNormalizedPosition < 1, "the list scrolls towards the answer");
        Assert.InRange(middle, view.Rect.YMin, view.Rect.YMax);
        Assert.Empty(host.Problems);
    }
}
