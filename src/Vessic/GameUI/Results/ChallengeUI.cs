/*
 * Shows the results panel when a hole ends or is forfeited, and hides it when that state ends.
 * RegisterOnStart hooks SetUI to both states, and SetUI picks the tournament or the challenge
 * view. Both views go through ShowBox, which chooses between the single box and the score card,
 * and ShowOutcome, which turns on the objects for continue, success or failure. A game with
 * neither a tournament nor a challenge leaves the panel hidden.
 */
using GamePlay;
using Ormel.UI;
using RedaRuzaRavi.Challenges;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>The results' panel for a challenge or a tournament: won, lost, or on to the next hole.</summary>
public sealed class ChallengeUI : HudComponent
{
    public SceneObject UIGroup = null!;
    public ChallengeStatBox Content = null!;
    public ChallengeMultiHoleStatBox MultiHoleContent = null!;
    public List<SceneObject> ContinueObjects = [];
    public List<SceneObject> SuccessObjects = [];
    public List<SceneObject> FailureObjects = [];
    public List<SceneObject> TournamentExclusiveObjects = [];
    public List<SceneObject> TournamentAlwaysOffObjects = [];
    public Label TournamentTitleText = null!;
    public Label TournamentSubheaderText = null!;
    public Label FailureText = null!;
    public Label SuccessText = null!;
    public Label ContinueText = null!;
    public Color SuccessDarkAccentColor;
    public Color FailureDarkAccentColor;
    public Color ContinueDarkAccentColor;
    public List<Graphic> DarkAccentImages = [];

    public void RegisterOnStart()
    {
        AtStartOf([State.Start], _ => UIGroup.SetActive(false));

        // Late, so that this hole's score is on the card.
        AtStartOf([State.End], context => SetUI(context, forfeit: false), DelegatePriority.Low);
        AtStartOf([State.Forfeit], context => SetUI(context, forfeit: true), DelegatePriority.Low);
        AtEndOf([State.End, State.Forfeit], _ => UIGroup.SetActive(false));
        UIGroup.SetActive(false);
    }

    private void SetUI(GameContext context, bool forfeit)
    {
        // Tested first, so a tournament whose context also holds a challenge still gets the
        // tournament view.
        if (context.GameType == GameType.Tournament)
        {
            ShowTournament(context);
        }
        else if (context.Challenge?.Challenge is { } challenge)
        {
            ShowChallenge(context, challenge, forfeit);
        }
    }

    private void ShowChallenge(GameContext context, Challenge challenge, bool forfeit)
    {
        GameRecord record = context.GolferRecord;
        // One location uses the plain box, two or more the score card. The box's texts are set in
        // both cases, even while it is hidden.
        ShowBox(context, scoreCard: context.Locations.Length >= 2);
        Content.SetText(
            context.DisplayStrings.DisplayName,
            context.DisplayStrings.DisplayDescription,
            challenge.GetOtherProgress(context, record),
            challenge.GetTimerProgress(record));
        // Failure is checked only after a forfeit. A forfeit that fails the challenge shows
        // failure even with holes left; one that does not fail it shows continue while another
        // hole remains. On the last hole, anything short of success shows failure.
        bool lost = forfeit && challenge.CheckForFailure(context, record);
        bool continues = !lost && context.HasAnotherLocation;
        ShowOutcome(continues, succeeded: !lost && !continues && challenge.CheckForSuccess(context, record));
        TournamentExclusiveObjects.SetAllActive(false);
    }

    private void ShowTournament(GameContext context)
    {
        ShowBox(context, scoreCard: true);
        SuccessText.Text = ContinueText.Text = FailureText.Text = context.DisplayStrings.TournamentName;
        TournamentTitleText.Text = context.DisplayStrings.DisplayName;
        TournamentSubheaderText.Text = context.DisplayStrings.TournamentSubheader;
        // A tournament shows the continue look on its last hole too.
        ShowOutcome(continues: true, succeeded: false);
        // Runs after ShowOutcome, so for an object that is also in an outcome list, these two
        // lists decide.
        TournamentExclusiveObjects.SetAllActive(true);
        TournamentAlwaysOffObjects.SetAllActive(false);
    }

    private void ShowBox(GameContext context, bool scoreCard)
    {
        UIGroup.SetActive(true);
        Content.SceneObject.SetActive(!scoreCard);
        MultiHoleContent.SceneObject.SetActive(scoreCard);
        // The card is already on at this point, since its SetText flushes the layout and measures
        // widths to centre and scroll itself.
        if (scoreCard)
        {
            MultiHoleContent.SetText(context);
        }
    }

    /// <summary>
    /// The two flags must not both be true, or both sets of objects would show; the callers pass
    /// success only when the game does not continue.
    /// </summary>
    private void ShowOutcome(bool continues, bool succeeded)
    {
        ContinueObjects.SetAllActive(continues);
        SuccessObjects.SetAllActive(succeeded);
        FailureObjects.SetAllActive(!continues && !succeeded);
        Color accent = continues ? ContinueDarkAccentColor : succeeded ? SuccessDarkAccentColor : FailureDarkAccentColor;
        DarkAccentImages.ForEach(image => image.Color = accent);
    }
}
