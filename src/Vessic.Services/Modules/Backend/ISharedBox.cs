namespace Vessic.Services;

/// <summary>A box that many players fill for one owner, such as an inbox or an event queue: how full it is and who holds what.</summary>
internal interface ISharedBox
{
    /// <summary>How many entries count towards the box's capacity.</summary>
    int Count(string owner);

    /// <summary>How many entries of the box the sender holds.</summary>
    int CountFrom(string owner, string sender);

    /// <summary>The players, never the house, who hold entries of the box: the most first; of two who hold as many, the one with the older entry.</summary>
    IEnumerable<(string Sender, int Held)> Holders(string owner);

    /// <summary>Drops the sender's oldest entry of the box.</summary>
    void DropOldest(string owner, string sender);
}
