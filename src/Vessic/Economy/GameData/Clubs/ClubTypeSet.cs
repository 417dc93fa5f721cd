/*
 * Wraps an array of club types, empty rather than null until filled.
 */
namespace RedaRuzaRavi;

public class ClubTypeSet
{
    public ClubType[] Types = [];
}
