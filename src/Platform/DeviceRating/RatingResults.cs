namespace Platform.DeviceRating;

/// <summary>A device's scores. An ordinary one gets about 4 for each.</summary>
public sealed record RatingResults(float Graphics, float Processor)
{
    public float TotalScore => Graphics + Processor;
    public float MeanScore => TotalScore / 2f;

    public string Summary =>
        FormattableString.Invariant($"Graphics: {Graphics}\nProcessor: {Processor}\nTotal: {TotalScore}\nMean: {MeanScore}");
}
