namespace Ormel.UI;

/// <summary>The enabled canvases, and their share of each frame.</summary>
internal static class Canvases
{
    private static readonly List<Canvas> Enabled = [];

    static Canvases()
    {
        Engine.On(FramePhase.Input, BuildingFrames.Begin);
        Engine.On(FramePhase.Input, EventSystem.Process);
        Engine.On(FramePhase.Layout, Update);
        Screen.Resized += FitAll;
    }

    /// <summary>The canvases that were drawn by themselves in the last update.</summary>
    public static List<Surface> Surfaces { get; } = [];

    public static void Add(Canvas canvas) => Enabled.Add(canvas);

    public static void Remove(Canvas canvas) => Enabled.Remove(canvas);

    public static void Update()
    {
        FitAll();
        Layout.Flush();
        foreach (Surface surface in Surfaces)
        {
            surface.Clear();
        }

        Surfaces.Clear();
        for (int i = 0; i < Enabled.Count; i++)
        {
            if (Enabled[i].IsRoot)
            {
                new CanvasWalk(Enabled[i]).Run();
            }
        }

        if (BuildingFrames.IsBuilding)
        {
            MakeRoom();
        }
    }

    /// <summary>In a frame that builds, the room that later frames of the same screens may need.</summary>
    private static void MakeRoom()
    {
        foreach (Surface surface in Surfaces)
        {
            surface.ReserveForAllWalked();
        }

        SpareBatches.TopUp();
    }

    private static void FitAll()
    {
        for (int i = 0; i < Enabled.Count; i++)
        {
            Enabled[i].FitToView();
        }
    }
}
