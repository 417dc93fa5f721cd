namespace RedaRuzaRavi;

/// <summary>A tip for a band of player levels. Words in square brackets are highlighted.</summary>
public class LoadingScreenTip
{
    public string Text = "";
    public int MinLevel = 1;
    public int MaxLevel = 9;

    /// <summary>Lower values are shown first.</summary>
    public int Priority = 2;

    public int LevelRange => MaxLevel - MinLevel;
}
