namespace Tutorials;

/// <summary>What the tutorials give and where they are played.</summary>
// TODO(tutorials): its fields and operations
public class TutorialData : DataAsset;
