using RedaRuzaRavi;
using Tutorials;
using Vessic.Tests.Interface;

namespace Vessic.Tests.Tutorials;

/// <summary>The bag-building lesson's drag phase.</summary>
public sealed class TutorialScriptBagBuildingTests : InterfaceTest
{
    /// <summary>Without the menu's pages the drag cannot be guarded, so the lesson says which page is missing and queues nothing.</summary>
    [Fact]
    public void The_drag_phase_without_the_menu_reports_its_first_missing_page_and_stops()
    {
        var club = VideDizora.Instance.TutorialData.DraggedClub!;
        var lesson = new TutorialScriptBagBuilding(club, VideDizora.Instance.TutorialData.DragTargetSlot, null, null);
        var errors = new List<string>();
        void Listen(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                errors.Add(entry.Message);
            }
        }

        EngineLog.Written += Listen;
        try
        {
            lesson.DragTutorial_Start();
        }
        finally
        {
            EngineLog.Written -= Listen;
            lesson.FinishTutorial();
        }

        Assert.Equal(["No StorePageController available!"], errors);
        Assert.False(TutorialScriptBagBuilding.DragPhaseIsOn);
    }
}
