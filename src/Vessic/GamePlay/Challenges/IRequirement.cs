namespace RedaRuzaRavi.Challenges;

// TODO(board): its hooks
/// <summary>One rule of a challenge.</summary>
public interface IRequirement
{
    string ID { get; }
}
