/*
 * Tests the steps between a raw player name and the text on screen: masking listed words, judging
 * names, replacing numbered or offensive ones, and reducing emoji. Names picks a generated name by
 * index from the adjective and noun lists, and the replacer falls back on it. Generated names must
 * therefore pass the same filter that sends others to be replaced. A last test counts new avatars.
 */
using Network;
using RedaRuzaRavi;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Clubhouses;

public class NameTests : ManagerTest
{
    private INameGenerator Names => Services.Resolve<INameGenerator>();

    /// <summary>
    /// With both dar and darn listed, darnation loses four letters, not three. A letter and its
    /// combining accent count as one, so five characters become four asterisks. The empty listed
    /// word must match nothing, and an unpaired surrogate passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("darnation", "****ation")]
    [InlineData("Da\u0300rn it, dar", "**** it, ***")]
    [InlineData("e\u0301e\u0301 darn", "e\u0301e\u0301 ****")]
    [InlineData("Dàrn", "****")]
    [InlineData("fine \ud83d", "fine \ud83d")]
    [InlineData(null, "")]
    public void The_longest_listed_word_is_masked_whatever_its_case_or_accents(string? text, string shown) =>
        Assert.Equal(shown, new ProfanityFilter.Trie(["dar", "darn", ""]).Filter(text));

    /// <summary>
    /// Without MatchExact, punctuation and case are ignored, so B-A-D is masked but badge is left.
    /// With it, only the literal letters count, so b.a.d stays and badge becomes ****ge.
    /// </summary>
    [Theory]
    [InlineData(false, "B-A-D badge", "**** badge")]
    [InlineData(true, "b.a.d badge", "b.a.d ****ge")]
    public void Rejected_strings_spoil_names_and_are_masked_in_messages(bool exact, string message, string shown)
    {
        var filter = new NaughtyNames
        {
            RejectedStrings = [new() { String = "bad", MatchExact = exact }, new() { String = "!!" }, new()],
            NameGenerator = () => Names,
        };

        Assert.Equal(shown, filter.FilterMessage(message));
        // Names are judged more strictly than messages: b.a.d is refused in both cases, though the
        // exact case lets it stand in a message.
        Assert.All(["xbadx", "b.a.d", " "], name => Assert.False(filter.IsValueSafe(name)));
        Assert.True(filter.IsValueSafe("Good"));
    }

    [Fact]
    public void Only_numbered_and_offensive_names_are_replaced()
    {
        Assert.Equal(Names.SelectName(12, true), Shown("Player 12"));
        Assert.Equal("Player Twelve", Shown("Player Twelve"));
        // The numbers lie at the edges of int, one of them just above its largest positive value,
        // and must still lead to a generated name.
        Assert.All(["player-2147483648", "player2147483647", "N.a.z.i", "You Bastard"], name => Assert.True(Names.IsResponsibleForName(Shown(name))));
        // A generated name that the filter changed would itself need replacing, so the first 400
        // are checked.
        Assert.All(Enumerable.Range(0, 400).Select(i => Names.SelectName(i, true)), name => Assert.Equal(name, Config.NaughtyNames.FilterName(name)));
    }

    /// <summary>
    /// Skin tones and joined sequences are cut to their first picture, and a blank name gives the
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData("Nour 👍🏽", "Nour 👍")]
    [InlineData("Ann 🏌️‍♀️", "Ann 🏌")]
    [InlineData("   ", "Rival")]
    public void A_name_is_shown_with_each_emoji_as_one_picture(string name, string shown) =>
        Assert.Equal(shown, Services.Resolve<INameReplacer>().Shown(name, "Rival"));

    [Fact]
    public void Selection_steps_past_rejected_words_and_forbidden_names()
    {
        // Read before the lists change. Once name 5 is forbidden, asking for 5 gives what 6 gave;
        // in the same way noun 20 gives noun 21.
        string next = Names.SelectName(6, false);
        Config.NameGeneratorData.ForbiddenCombinations.Add(Names.SelectName(5, false));
        Config.NameGeneratorData.RejectedWords.Add(Names.SelectNoun(20, false));

        Assert.Equal(next, Names.SelectName(5, false));
        Assert.Equal(Names.SelectNoun(21, false), Names.SelectNoun(20, false));
    }

    /// <summary>The word lists end in a line feed: the piece after it is no word, and no index may pick it.</summary>
    [Fact]
    public void Every_selected_name_is_two_words_of_the_lists()
    {
        var lists = (NameGenerator)Names;
        var (adjectives, nouns) = (lists.ListAdjectives(), lists.ListNouns());
        Assert.DoesNotContain("", adjectives.Concat(nouns));
        // The range runs one past the longer list's last index, which is where an empty last piece
        // would be picked.
        var names = Enumerable.Range(0, Math.Max(adjectives.Count, nouns.Count) + 1).Select(i => Names.SelectName(i, false));
        Assert.All(names, name => Assert.True(Names.IsResponsibleForName(name), name));
    }

    [Fact]
    public void An_avatar_is_new_only_if_it_came_after_the_save()
    {
        AvatarManager avatars = Game.AvatarManager;
        Assert.Equal(0, avatars.PremiumAvatarCountNew);

        Game.GameData.Player.NonNewPremiumAvatars.Add("no longer sold");
        avatars.SetAvatarSeen(Item<Avatar>("rusty"), seen: false);
        // The saved name that matches no avatar leaves the count alone; only the one marked unseen
        // adds to it.
        Assert.Equal(1, avatars.PremiumAvatarCountNew);
    }

    private string Shown(string name)
    {
        Services.Resolve<INameReplacer>().CheckNameReplacement(name, out string shown);
        return shown;
    }
}
