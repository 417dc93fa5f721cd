namespace Platform.Ads;

/// <summary>Why the mediation could not show a rewarded film, with the mediation's own code.</summary>
public sealed record AdShowError(int Code, string Description)
{
    /// <summary>No film is held: the services are out of reach or had none.</summary>
    public const int NoFill = 509;

    /// <summary>The account has watched every film that the services give it today.</summary>
    public const int CappedForToday = 524;

    /// <summary>Nothing in the game can draw a film.</summary>
    public const int NoPresenter = 520;
}
