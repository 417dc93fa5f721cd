namespace RedaRuzaRavi;

/// <summary>A goal to work towards.</summary>
// TODO(quests): its fields and operations
public class Quest : Item;
