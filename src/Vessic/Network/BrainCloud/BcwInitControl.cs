/*
 * Keeps the reference that BcwInit sets when it starts and clears when destroyed.
 */
namespace Network;

/// <summary>How services reach the one live backend start-up component.</summary>
public class BcwInitControl
{
    public BcwInit? BcwInit { get; private set; }

    public void RegisterBehaviour(BcwInit behaviour)
    {
        if (BcwInit is not null)
        {
            EngineLog.Assertion("A second BcwInit registered itself.");
        }

        // The newer component wins, even after the assertion.
        BcwInit = behaviour;
    }

    public void ClearBehaviour(BcwInit behaviour)
    {
        // A replaced component must not clear its successor.
        if (BcwInit == behaviour)
        {
            BcwInit = null;
        }
    }
}
