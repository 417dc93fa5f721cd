namespace Menu;

/// <summary>How near a page is to standing upright, from 0 to 1.</summary>
public readonly record struct PageProximity(MenuPageController Page, float Proximity);
