/*
 * Checks how the static DuelOverride string chooses a hole for a member's profile: a blank value
 * gives null, a scene name finds the Config hole whatever its letter case, and a friend's profile
 * gives null even while the override is set.
 */
using Menu;
using Network;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Clubhouses;

public sealed class DuelOverrideHoleTests : ManagerTest
{
    [Fact]
    public void A_member_profile_challenges_on_the_console_s_hole_and_on_a_random_one_without()
    {
        var profile = new ClubhouseMemberOverlayController();
        var hole = Config.VodiCourses.AllHoles()[3];
        try
        {
            ClubhouseMemberOverlayController.DuelOverride = "  ";
            Assert.Null(profile.GetDuelOverrideHole());

            ClubhouseMemberOverlayController.DuelOverride = hole.SceneName.ToLowerInvariant();
            Assert.Same(hole, profile.GetDuelOverrideHole());
            Assert.Null(new FriendOverlayController().GetDuelOverrideHole());
        }
        finally
        {
            // The field is static, so it is cleared even when an assertion fails; otherwise the
            // value would reach later tests.
            ClubhouseMemberOverlayController.DuelOverride = "";
        }
    }
}
