/*
 * Pictures the chosen holes from the ball and from above and gathers them on one sheet per course.
 * Run loads each hole into a shared HoleViewer, Capture turns the view and reads the screen, and a
 * ContactSheet places the pair.
 */
using Ormel.Graphics;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>A contact sheet for each course: every hole from the tee and from above, with its number, par and length.</summary>
public sealed class CourseSheets : ShotSet
{
    private const int HolesAcross = 6;
    private const int Width = 180;
    private const int Height = 320;

    public override bool StartsGame => false;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        GraphicsQuality.Level = 1;
        var viewer = new HoleViewer(game);
        foreach (IGrouping<string, HoleId> course in HoleViewer.Chosen().GroupBy(id => id.Course))
        {
            // Two pictures a hole make 12 columns, so pairs never split across rows. Eighteen
            // holes give 36 pictures in 3 rows, 2160 by 960.
            using var sheet = new ContactSheet(2 * HolesAcross, 2 * course.Count(), Width, Height);
            foreach (HoleId id in course)
            {
                viewer.Load(id);
                sheet.Add(Capture(viewer, "ball"), $"{id.Number}: par {viewer.Hole.Layout.File.Par}");
                sheet.Add(Capture(viewer, "above"), $"{viewer.Hole.Layout.Route.Length:0} m");
            }

            game.Picture($"{course.Key}-sheet", sheet.EncodePng());
        }
    }

    private static Texture Capture(HoleViewer viewer, string view)
    {
        viewer.Show(view);
        return ScreenCapture.Read();
    }
}
