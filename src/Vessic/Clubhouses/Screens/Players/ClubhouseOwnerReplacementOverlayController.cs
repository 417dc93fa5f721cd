/*
 * Lists every member but the local player and lets one be clicked to take over the clubhouse.
 * Setup asks the leaderboard for scores, and Show then makes the rows with the season rank that
 * each score gives. A click runs MemberClicked, which makes that member Captain and, once that has
 * succeeded, leaves the clubhouse.
 */
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;

namespace Menu;

/// <summary>Where a Captain who leaves a clubhouse with a team chooses the next Captain, and then leaves.</summary>
public class ClubhouseOwnerReplacementOverlayController : OverlayController
{
    public ClubhouseMemberButton FirstButton = null!;

    private Clubhouse? clubhouse;
    private bool chosen;

    public void Setup(Clubhouse owned)
    {
        clubhouse = owned;
        var members = owned.Members.Values.ToList();
        // If the scores cannot be had, the rows still appear, in the members' own order and
        // without ranks, so the Captain can hand over regardless.
        owned.RankLeaderboard.GetScores(ClubhouseLeaderboard.CurrentVersion, scores =>
        {
            var byPlayer = scores.Where(score => score.playerId is not null).ToDictionary(score => score.playerId!, score => score.score);
            Show([.. members.OrderBy(member => byPlayer.GetValueOrDefault(member.ProfileId ?? "", -1))], byPlayer);
        }, _ => Show(members, []));
    }

    public void MemberClicked(ClubhouseMemberButton row)
    {
        if (chosen || row.Player is not { } member || clubhouse is not { } owned)
        {
            return;
        }

        // Set before the request goes out, so further clicks are ignored while it runs. Only a
        // failed rank change clears it, to allow another choice.
        chosen = true;
        member.ChangeRank(ClubhouseMemberRank.Captain, () => owned.Leave(() =>
        {
            if (this.Exists())
            {
                DismissOverlay();
            }
        }, _ =>
        {
            ToastManager.PopToast("Error leaving clubhouse");
            DismissOverlay();
        }), _ =>
        {
            chosen = false;
            ToastManager.PopToast("Error while ceding ownership");
        });
    }

    private void Show(List<IClubhouseMember> members, Dictionary<string, long> scores)
    {
        if (!this.Exists())
        {
            return;
        }

        var first = true;
        foreach (var member in members.Where(member => !member.IsLocalPlayer))
        {
            // The first member fills the row that is already there, and later ones get a copy
            // beside it.
            var row = first ? FirstButton : FirstButton.SceneObject.Clone(FirstButton.Transform.Parent).Require<ClubhouseMemberButton>();
            first = false;
            var rank = scores.TryGetValue(member.ProfileId ?? "", out var score) ? VideDizora.Instance.RankData.RankAtPointTotal((int)score) : null;
            row.Setup(member, rank, null);
            row.SceneObject.SetActive(true);
            if (row.SceneObject.Get<Button>() is { } button)
            {
                button.Clicked += () => MemberClicked(row);
            }
        }
    }
}
