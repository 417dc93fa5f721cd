/*
 * Ties one question's header to an answer that is instantiated late. FAQPopulator calls Initialize
 * straight after creating the entry, and that works out the answer's text; EnsureAnswerLoaded
 * later copies the text into a new answer object. Clicks and searches then only flip Expanded on
 * that object's FAQQuestionAnimator, which does the unrolling.
 */
using Menu;
using Ormel.UI;
using Trellon.Util;

namespace Notifications;

/// <summary>One question of the help. Its answer is made when it is first opened, and kept.</summary>
public class FAQEntry : UiComponent
{
    public Label QuestionTextField = null!;
    public Template AnswerTemplate = null!;
    public UiRect Arrow = null!;

    private FAQEntryData? entryData;
    private FAQQuestionAnimator? questionAnimator;
    private FAQPopulator? faqPopulator;
    private ScrollToView? scrollToView;
    private string entryText = "";

    public bool IsOpen => questionAnimator is { Expanded: true };

    public void Initialize(FAQEntryData data, FAQPopulator populator, ScrollToView scroller)
    {
        (entryData, faqPopulator, scrollToView) = (data, populator, scroller);
        SceneObject.Name = data.Header;
        QuestionTextField.Text = data.Header;
        SetEntryText();
    }

    /// <summary>The answer for this platform, with its live part after it.</summary>
    public void SetEntryText()
    {
        var data = entryData!;
        // The first override that applies wins, and only then does the usual text count. DataText
        // is read here, not on opening, so the live part shows the save as it was at this moment.
        entryText = (data.OverrideTexts.Find(over => over.AppliesHere)?.OverrideText ?? data.Text) + data.DataText();
    }

    public void EnsureAnswerLoaded()
    {
        // The animator doubles as the sign that the answer exists, so a second call adds no second
        // answer.
        if (questionAnimator is not null)
        {
            return;
        }

        var answer = AnswerTemplate.InstantiateObject(Transform);
        questionAnimator = answer.Require<FAQQuestionAnimator>();
        questionAnimator.Arrow = Arrow;
        answer.GetInChildren<Label>()!.Text = entryText;
        answer.GetInChildren<FAQHyperLink>()?.Initialize(faqPopulator!);
    }

    public void Open()
    {
        EnsureAnswerLoaded();
        ThreadingUtil.Instance.RunLater(() => questionAnimator!.Expanded = true);
    }

    public void Close()
    {
        // A question never opened has no animator, and closing it creates nothing.
        questionAnimator?.Expanded = false;
    }

    public void ReceiveClick()
    {
        EnsureAnswerLoaded();
        // The toggle reads Expanded when the delayed action runs, not at the click, so two clicks
        // waiting together cancel out.
        ThreadingUtil.Instance.RunLater(() => questionAnimator!.Expanded = !questionAnimator.Expanded);
    }

    public void ScrollIntoView() => scrollToView?.ScrollIntoView(UiRect, 2);
}
