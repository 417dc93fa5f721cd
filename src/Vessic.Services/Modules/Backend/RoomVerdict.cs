namespace Vessic.Services;

/// <summary>Whether a shared box takes a player's entry, and if not, why.</summary>
internal enum RoomVerdict
{
    Taken,
    SenderHoldsShare,
    Full,
}
