namespace Notifications;

/// <summary>One question of the help, its answer, and answers that replace it on some platforms.</summary>
public class FAQEntryData : DataAsset
{
    public string Category = "";
    public string Header = "";
    public string Text = "";
    public List<OverrideTextForPlatform> OverrideTexts = [];

    /// <summary>A live text put after the answer.</summary>
    public virtual string DataText() => "";
}
