namespace Trellon.Config;

/// <summary>Everything that is owned until a date.</summary>
public interface IExpirableItemDatabase : IItemDatabase<IExpirableItem>;
