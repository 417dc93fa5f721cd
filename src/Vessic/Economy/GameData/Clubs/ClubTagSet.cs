/*
 * Wraps an array of club tags, empty rather than null until filled.
 */
namespace RedaRuzaRavi;

public class ClubTagSet
{
    public ClubTag[] Tags = [];
}
