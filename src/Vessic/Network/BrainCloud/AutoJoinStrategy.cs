namespace BrainCloudInterface;

/// <summary>Which of the groups that a query finds an automatic join takes.</summary>
public enum AutoJoinStrategy
{
    JoinFirstGroup = 0,
    JoinRandomGroup = 1,
}
