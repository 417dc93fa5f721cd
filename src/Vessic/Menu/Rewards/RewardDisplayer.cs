namespace Menu;

/// <summary>The card on which one reward is revealed.</summary>
// TODO(menus): the card
public class RewardDisplayer : Component;
