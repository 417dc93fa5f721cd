namespace RedaRuzaRavi;

/// <summary>The tips shown while loading. Saves remember them by index, so new ones go at the end.</summary>
public class LoadingScreenTips : DataAsset
{
    public List<LoadingScreenTip> Tips = [];
}
