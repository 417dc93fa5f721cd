namespace Trellon.Pelmar.TeamPlay;

/// <summary>What a reply says about itself; kept as sent.</summary>
public readonly record struct Headers(bool IncludesRequiredResult, bool IncludesRequestResult, string ActionID, DateTime Comparison)
{
    public override string ToString() =>
        $"[Headers: IncludesRequiredResult={IncludesRequiredResult}, IncludesRequestResult={IncludesRequestResult}, ActionID={ActionID}, Comparison={Comparison}]";
}
