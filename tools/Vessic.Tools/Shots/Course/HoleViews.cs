using Ormel.Graphics;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>Holes from the tee, the approach, the green and above. HOLES chooses them; without it, each course's first.</summary>
public sealed class HoleViews : ShotSet
{
    public override bool StartsGame => false;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        GraphicsQuality.Level = 0;
        var viewer = new HoleViewer(game);
        foreach (HoleId id in HoleViewer.Chosen().Where(id => id.Number == 1 || Environment.GetEnvironmentVariable("HOLES") != null))
        {
            viewer.Load(id);
            foreach (string view in HoleViewer.Views)
            {
                viewer.Show(view);
                game.Picture($"{id}-{view}");
            }
        }
    }
}
