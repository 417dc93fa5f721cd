/*
 * Fills one golfer's line in the results from the arguments of a single Initialize call. Each call
 * sets every part again, so a line can be reused for another golfer or result without traces of
 * the last one.
 */
using GamePlay;
using Menu;
using Network;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using UserData;

namespace GameUI;

/// <summary>One golfer's line in the results: portrait, name, score, and whether they won.</summary>
public sealed class GamePlayUserInfo : Component, IInjectOnLoad
{
    public AvatarImage Avatar = null!;
    public Animator AvatarAnimator = null!;
    public new Label Name = null!;
    public Label ParTab = null!;
    public List<Label> ParValues = [];
    public List<SceneObject> VictoryObjects = [];
    public List<SceneObject> LoseObjects = [];
    public List<SceneObject> TieObjects = [];
    public List<SceneObject> DuelStartObjects = [];
    public SceneObject? YouText;
    public SceneObject? PlayerText;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    /// <summary>A negative score stands for none.</summary>
    public void Initialize(
        Avatar avatar, string? userName, string? playerId, int overriddenRank, int par, MatchResultType result, bool hideResult, float score,
        bool isReplay)
    {
        Avatar.LoadAvatar(avatar, playerId, overriddenRank);
        Name.Text = NameReplacer.Shown(userName, "Rival");
        // The two labels exclude each other: one for a live game, the other for a replay.
        YouText?.SetActive(!isReplay);
        PlayerText?.SetActive(isReplay);
        ParTab.Text = $"PAR {par}";
        // Zero is a real score and goes through GetScoreString; only a value below it, such as -1,
        // becomes a dash.
        ParValues.SetAllText(score < 0 ? "-" : ScoreUtil.GetScoreString(score));
        // At most one of the four groups is on; hideResult or any other result turns them all off.
        VictoryObjects.SetAllActive(!hideResult && result == MatchResultType.PlayerWin);
        LoseObjects.SetAllActive(!hideResult && result == MatchResultType.PlayerLose);
        TieObjects.SetAllActive(!hideResult && result == MatchResultType.GameTie);
        DuelStartObjects.SetAllActive(!hideResult && result == MatchResultType.SendingDuel);
        // Follows the result alone, so hideResult does not stop a winner's animation.
        AvatarAnimator.Enabled = result == MatchResultType.PlayerWin;
    }
}
