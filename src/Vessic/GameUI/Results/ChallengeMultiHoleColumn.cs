/*
 * Fills one score card column with texts that the caller has already formatted, and turns its
 * optional parts on or off.
 */
using Ormel.UI;

namespace GameUI;

/// <summary>One column of a score card.</summary>
public sealed class ChallengeMultiHoleColumn : UiComponent
{
    public Label HoleText = null!;
    public Label ParText = null!;
    public Label ScoreText = null!;
    public Label? CurrentHoleText;
    public SceneObject? Background;
    public SceneObject? CurrentBackground;

    public void SetText(string hole, string par, string score, bool hasBackground, bool isCurrent)
    {
        HoleText.Text = hole;
        ParText.Text = par;
        ScoreText.Text = score;
        Background?.SetActive(hasBackground);
        CurrentBackground?.SetActive(isCurrent);
        // Written for every column, so the label is already right when isCurrent turns it on.
        CurrentHoleText?.Text = hole;
        CurrentHoleText?.SceneObject.SetActive(isCurrent);
    }
}
