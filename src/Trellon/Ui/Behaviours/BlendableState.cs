namespace Trellon.Ui;

/// <summary>A named state and how much of it is mixed in.</summary>
public sealed class BlendableState(string name, float weight)
{
    public string Name = name;
    public float Weight = weight;
}
