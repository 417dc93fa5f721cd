namespace Vessic.Tools;

/// <summary>What the design console's root screen, open over the home page, adds to a frame's processor time, and its bytes.</summary>
public sealed class ConsoleBenchmark : ConsoleFrameBenchmark
{
    protected override (string Ms, string Bytes) Names => ("console_frame_ms", "console_frame_bytes");
}
