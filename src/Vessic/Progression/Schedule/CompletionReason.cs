namespace RedaRuzaRavi;

/// <summary>How an attempt at a home-screen tile ended. The numbers are saved.</summary>
public enum CompletionReason
{
    Success = 0,
    Fail = 1,
}
