namespace RedaRuzaRavi;

/// <summary>A value that holds at one player level or rank.</summary>
public struct LevelValue(float value, int level)
{
    public float Value = value;
    public int Level = level;
}
