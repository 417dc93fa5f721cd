using Ormel.UI;
using Trellon.DesignConsole;

namespace Vessic.Tools;

/// <summary>What the console's engine-object editor adds to a frame, open on a component of 60 members of every kind it edits.</summary>
public sealed class InspectorBenchmark : ConsoleFrameBenchmark
{
    private SixtyMembers sample = null!;

    protected override (string Ms, string Bytes) Names => ("inspector_frame_ms", "inspector_frame_bytes");

    protected override void Prepare() => sample = new SceneObject("Sixty Members").Add<SixtyMembers>();

    protected override void Show(DesignConsoleDisplayer window) => window.PushScreen(new DesignConsoleEditComponentScreen(sample));

    protected override IEnumerable<(string Name, double Value)> Extras() =>
        [("inspector_members", new DesignConsoleEditComponentScreen(sample).Members.Count)];

    /// <summary>Fifty-two fields of ten kinds; with the component's own eight properties, sixty members.</summary>
    private sealed class SixtyMembers : Component
    {
#pragma warning disable CS0649, SA1401 // Read and written only by the editor being measured.
        public float F0, F1, F2, F3, F4, F5, F6, F7, F8, F9;
        public int I0, I1, I2, I3, I4, I5, I6, I7;
        public bool B0, B1, B2, B3, B4, B5;
        public string S0 = "a", S1 = "b", S2 = "c", S3 = "d", S4 = "e", S5 = "f";
        public Vec3 V0, V1, V2, V3, V4, V5;
        public Color C0, C1, C2, C3;
        public Anchor E0, E1, E2, E3;
        public double D0, D1, D2, D3;
        public Vec2 P0, P1;
        public long L0, L1;
#pragma warning restore CS0649, SA1401
    }
}
