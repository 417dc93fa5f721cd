/*
 * Follows a quest toast frame by frame and checks that its bar reaches the full width of its track
 * without overshooting.
 */
using Menu;
using Ormel.UI;
using Vessic.Scenes;

namespace Vessic.Tests.Interface;

public class ToastTests : InterfaceTest
{
    public ToastTests() => SceneLoader.Load(new SceneDefinition("Menu", () => OverlayLayers.ForMenu(Kit.RootCanvas(0))));

    [Fact]
    public void A_finished_quest_fills_its_bar_to_the_end_of_its_track_and_no_further()
    {
        ToastManager.PopQuestToast("quest", 3, 2, 3);
        var quest = Assert.IsType<QuestToastController>(Assert.Single(Live<ToastController>()));
        // The widest ratio over up to 90 frames is kept, so an overshoot of one frame shows.
        float widest = 0;
        for (int frame = 0; frame < 90 && quest.Exists(); frame++)
        {
            Host.Step();
            widest = Math.Max(widest, quest.BarRT.Rect.Width / quest.BarHolderRT.Rect.Width);
        }

        Assert.Equal(1, widest, 0.001f);
    }
}
