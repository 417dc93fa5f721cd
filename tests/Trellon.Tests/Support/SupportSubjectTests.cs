/*
 * Checks where a support ticket's subject is cut from a message, including at wide Unicode blanks.
 */
using Trellon.Support;

namespace Trellon.Tests.Support;

/// <summary>A ticket's subject, taken from the player's message.</summary>
public sealed class SupportSubjectTests
{
    /// <summary>
    /// With no blank in the first 120 characters the message stays whole, as when the blank is at
    /// index 125. A leading blank counts as the cut, which leaves an empty subject.
    /// </summary>
    public static TheoryData<string, string> Messages => new()
    {
        { "  short and sweet  ", "short and sweet" },
        { new string('a', 100) + " " + new string('b', 30), new string('a', 100) },
        { new string('a', 100) + "\u3000" + new string('b', 30), new string('a', 100) },
        { new string('a', 100) + "\u2003" + new string('b', 30), new string('a', 100) },
        { " " + new string('a', 130), "" },
        { new string('a', 130), new string('a', 130) },
        { new string('a', 125) + " tail", new string('a', 125) + " tail" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_subject_ends_at_the_last_blank_of_the_first_120_characters(string message, string subject) =>
        Assert.Equal(subject, SupportManager.GetSubject(message));
}
