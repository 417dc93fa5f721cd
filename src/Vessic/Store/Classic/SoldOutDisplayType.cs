namespace Menu.Store;

/// <summary>How an older display looks once its item is sold out.</summary>
public enum SoldOutDisplayType
{
    FadeOut = 0,
    Darken = 1,
}
