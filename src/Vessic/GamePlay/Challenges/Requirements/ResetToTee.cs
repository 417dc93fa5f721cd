namespace RedaRuzaRavi.Challenges;

/// <summary>Every shot that does not hole out is played again from the tee.</summary>
public class ResetToTee : Requirement
{
    public override bool DoResetToTee() => true;
}
