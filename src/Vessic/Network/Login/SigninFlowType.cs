namespace Network;

/// <summary>How much of the sign-in flow is shown.</summary>
public enum SigninFlowType
{
    OnStartSignin = 0,
    OnStartNoSignin = 1,
    Abbreviated = 2,
    Full = 3,
}
