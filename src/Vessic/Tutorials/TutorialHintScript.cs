namespace Tutorials;

/// <summary>Short hints, by name.</summary>
// TODO(tutorials): its fields and operations
public class TutorialHintScript : DataAsset;
