/*
 * Gives each kind of store item its own bit, so kinds can be combined.
 */
namespace Menu.Store;

[Flags]
public enum StoreItemType
{
    Card = 1,
    Pack = 2,
    Basic = 4,
    Premium = 8,
    ClubhousePoints = 16,
    Avatar = 32,
    Bundle = 64,
    BestBundle = 128,
}
