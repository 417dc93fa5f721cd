namespace Trellon.Config.Ormel;

/// <summary>Everything that is owned until a date.</summary>
public class ExpirableItemDatabase : ItemDatabase<IExpirableItem, ExpirableItem>, IExpirableItemDatabase;
