using Cards;
using Menu;
using Network;
using RedaRuzaRavi;
using Tutorials;
using UserData;

namespace DesignConsole;

public partial class AppMainScreen
{
    public const string QuickstartSource = "Design Console";
    public const string QuickstartClubhouseName = "Test User";
    public const int QuickstartLevel = 3;
    public const int QuickstartBasic = 50_000_000;
    public const int QuickstartPremium = 50_000;
    public const int QuickstartCopies = 10_000;
    public const int QuickstartClubLevel = 9;

    /// <summary>Turns the save into a well-equipped test player: no tutorials, level 3, money, every club, a name and a clubhouse.</summary>
    public void Quickstart()
    {
        TutorialManager.SkipFTUE();
        ManualTutorialLauncher.EndAndDisableTutorial(saveGame);
        TransitionControl.GoToMainMenu();
        saveGame.Experience.Level = QuickstartLevel;
        ExperienceDisplayer.Instance?.Refresh();
        saveGame.Currency.Basic.AwardInGame(QuickstartBasic, QuickstartSource);
        saveGame.Currency.Premium.AwardInGame(QuickstartPremium, QuickstartSource);
        GiveEveryClub(saveGame);
        saveGame.GameData.ClubhouseData.Name = QuickstartClubhouseName;
        saveGame.TutorialSaveManager.UnlockMenuPage("Clubhouse");
        LogInAndJoinClubhouse();
    }

    private static void GiveEveryClub(SaveGame saveGame)
    {
        var clubs = VideDizora.Instance.Inventory.GetItems<ClubItem>();
        foreach (var club in clubs)
        {
            CollectibleCardAwardHandler.AwardCard(club, QuickstartCopies, saveGame);
        }

        foreach (var club in clubs)
        {
            while (saveGame.Inventory.Item(club.ID) < QuickstartClubLevel)
            {
                saveGame.Inventory.AwardInGame(club.ID, 1);
            }
        }
    }

    /// <summary>A login already made or under way is left alone, and so no clubhouse is joined; a failed login is not reported.</summary>
    private void LogInAndJoinClubhouse()
    {
        if (BcwInitControl.BcwInit is { } link)
        {
            link.AuthenticateAnonymous((_, _) => JoinClubhouse(), null);
            return;
        }

        // The backend link lives on the home page, which a quick start from a hole (such as a fresh install's first lesson)
        // is only heading for: the login that the home page makes on arrival is the one to join after.
        if (!BcwInit.Authenticated)
        {
            ForgetJoin();
            BcwInit.AuthenticationSuccess += JoinAfterLogin;
            BcwInit.AuthenticationFailure += ForgetJoin;
        }
    }

    private static void JoinAfterLogin()
    {
        ForgetJoin();
        JoinClubhouse();
    }

    private static void ForgetJoin()
    {
        BcwInit.AuthenticationSuccess -= JoinAfterLogin;
        BcwInit.AuthenticationFailure -= ForgetJoin;
    }

    private static void JoinClubhouse() => Network.Clubhouse.AutoJoin(null, null);
}
