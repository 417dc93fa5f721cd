namespace Platform.DeviceRating;

/// <summary>
/// A device's scores. An ordinary one gets about 4 for each. The graphics and processor scores are those that the tables
/// give for the device's parts (the scan); the estimates from the raw hardware figures stand beside them for comparison.
/// </summary>
public sealed record RatingResults(float Graphics, float Processor)
{
    public float TotalScore => Graphics + Processor;
    public float MeanScore => TotalScore / 2f;

    public float AverageScore => MeanScore;

    public float GFXScore => Graphics;

    public float ProcessorScore => Processor;

    /// <summary>What the graphics table gave.</summary>
    public float ScanGFXScore { get; init; }

    /// <summary>What the processor table gave.</summary>
    public float ScanProcessorScore { get; init; }

    /// <summary>The estimate from the largest texture the graphics device takes.</summary>
    public float GFXScoreNoScan { get; init; }

    /// <summary>The estimate from the number of processor cores.</summary>
    public float ProcessorScoreNoScan { get; init; }

    /// <summary>The estimate from the memory the process may use.</summary>
    public float MemoryScore { get; init; }

    /// <summary>The raw figures that the estimates were made from.</summary>
    public HardwareFigures Figures { get; init; } = HardwareFigures.Read();

    public string Summary =>
        FormattableString.Invariant($"Graphics: {Graphics}\nProcessor: {Processor}\nTotal: {TotalScore}\nMean: {MeanScore}");
}
