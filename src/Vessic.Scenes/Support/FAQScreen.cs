/*
 * Builds the help's question list out of nested templates. The overlay hands its populator a
 * header template and a question template, and each question carries the answer template in turn.
 * The populator is attached to the same scroll list whose content it is given, so the list has to
 * be built before that content can be assigned.
 */
using Menu;
using Notifications;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The help's questions and answers: headers, questions that unroll their answers, and links between them.</summary>
public static class FAQScreen
{
    public static readonly Template Header = new("FAQ Category Header", () =>
        Row(Space.S, Label(Theme.Subheading with { Color = Palette.Gold }), Divider().Flex()).Named("FAQ Category").Padding(0, Space.S));

    public static readonly Template<FAQQuestionAnimator> Answer = new("FAQ Answer", animator =>
    {
        animator.Text = Label(Theme.Body).Wrapped().Align(Anchor.TopLeft).Attach(new FAQHyperLink()).Dock(Anchor.Top, new Insets(Space.M, Space.XS, Space.M, 0));
        // The clip cuts off text that reaches past the group's own height, and since the text is
        // docked to the top, a partly opened answer shows its first lines.
        return Group(animator.Text).Named("Answer").Clipped();
    });

    public static readonly Template<FAQEntry> Question = new("FAQ Question", entry =>
    {
        entry.AnswerTemplate = Answer;
        entry.QuestionTextField = Label(Theme.Strong).Wrapped().Align(Anchor.Left);
        entry.Arrow = Icon("ChevronRight", 28).Tinted(Palette.Sky).UiRect;
        var question = Panel(Theme.ListItem, Row(Space.S, entry.QuestionTextField.Flex(), entry.Arrow).Padding(Space.M, Space.S))
            .Named("Question").Clickable().OnClick(entry.ReceiveClick);
        // The column holds only the question at first; with no spacing, anything added below sits
        // flush against it.
        return Column(Space.None, question).Named("FAQ Entry");
    });

    public static readonly Template<FAQOverlay> Overlay = new(FAQOverlay.TemplateName, overlay =>
    {
        var populator = new FAQPopulator
        {
            FAQCategoryNames = ["Playing", "Clubs and packs", "Your game", "Help"],
            FAQCategoryHeaderTemplate = Header,
            FAQEntryTemplate = Question,
            DragDismissArea = Gap(Space.L).Named("List End"),
            TimeBetweenEntries = 0.02f,
        };
        var list = ScrollList(Space.S, populator.DragDismissArea).Height(640).Attach(populator.ScrollToView = new ScrollToView());
        populator.List = list.Content;
        return Kit.Overlay(overlay, Frame(
            Label(Theme.Heading, "Questions and Answers"),
            CloseButton().OnClick(overlay.DismissOverlay),
            list.Attach(populator)));
    });
}
