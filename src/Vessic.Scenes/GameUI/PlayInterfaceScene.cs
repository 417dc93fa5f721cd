/*
 * Builds the canvases drawn over a hole, from the course markers at the bottom to the results at
 * the top. GeneralUI, ShotInfo and PreShot are created first and passed to several builders, which
 * fill in different parts of them. The finished canvases go to one object whose components start
 * and hide them as a set.
 */
using GameUI;
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>Everything that is drawn over a hole.</summary>
public static class PlayInterfaceScene
{
    /// <summary>The particles of the meter lie over its canvas and under the results.</summary>
    internal const int SparkOrder = 25;

    public static readonly SceneDefinition Scene = new(TransitionControl.ControlSceneNames.VodiUI, Build);

    private static void Build()
    {
        var general = new GeneralUI();
        var shotInfo = new ShotInfo();
        var preShot = new PreShot();
        // This must come before the canvases, although its frame goes into the second: the markers
        // in the first read preShot.Map, which is set here.
        UiRect frame = PreShotScreen.Build(preShot);
        List<SceneObject> canvases =
        [
            // The tournament's timer lies under the flag's marker, whose distance matters more when the flag stands high.
            Layer(5, "Course Layer", TournamentHud.Timer(), ShotBanner.Dissolve(shotInfo), Markers(general, preShot)),
            Layer(20, "Swing Layer", SwingMeter.Build(), ScoreBanners.ShotRatings(), frame),
            Layer(30, "Banner Layer", OpponentPanel.Build(), ShotBanner.Build(shotInfo), ShotBanner.Hints(general)),
            Layer(40, "Results Layer", ResultsScreen.Build(), ScoreBanners.HoleScores()),
        ];
        OverlayLayers.ForPlay();
        // Both components get the same list, so a canvas added to it is covered by both.
        new SceneObject("Play Interface")
            .Attach(new StartWithUIOn { CanvasRoots = canvases })
            .Attach(new UIHider { CanvasRoots = canvases })
            .Attach(new GamePlayDialogOverlayInitializer { GamePlayDialogPrefab = Dialogs.InGame, MenuDialogPrefab = Dialogs.Small });
    }

    private static UiRect Markers(GeneralUI general, PreShot preShot)
    {
        general.opponentMarker = CourseMarkers.Opponent;
        // The off-screen marker avoids the map's parent, not the map alone, so the map must
        // already be inside its frame. Without a parent, this would fail.
        return Group(
            general.flagMarker = CourseMarkers.Flag(),
            general.offScreenFlagMarker = CourseMarkers.OffScreenFlag((UiRect)preShot.Map.Transform.Parent!)).Named("Markers").Stretch();
    }

    private static SceneObject Layer(int order, string name, params IEnumerable<ISceneNode> children) =>
        RootCanvas(order, children).Named(name).SceneObject;
}
