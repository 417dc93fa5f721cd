namespace Tutorials;

// TODO(tutorials): the tutorials themselves
/// <summary>The tutorials and one-time tips.</summary>
public enum Tutorial
{
    NoFTUETutorial = 500,
}
