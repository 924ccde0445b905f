/*
 * Holds the client's nickname rule to the cases shared through NicknameCases and to the letters
 * that the typeface can draw.
 */
using Glimmerock.Signin;

namespace Glimmerock.Tests;

public class NicknameRuleTests
{
    [Theory]
    [MemberData(nameof(NicknameCases.Allowed), MemberType = typeof(NicknameCases))]
    public void The_client_takes_the_names_that_the_world_takes(string nickname, bool isAllowed) =>
        Assert.Equal(isAllowed, NicknameRule.IsAllowed(nickname));

    [Fact]
    public void Every_letter_that_a_name_may_hold_is_drawn_by_every_weight_of_the_typeface()
    {
        // Tries each character as a name of three of it, such as AAA. Surrogates are left out,
        // since half a pair is no letter.
        var letters = Enumerable.Range(0, 0x10000).Select(code => (char)code)
            .Where(letter => !char.IsSurrogate(letter) && NicknameRule.IsAllowed(new string(letter, 3))).ToList();
        // Keeps the check below from passing on an empty list.
        Assert.InRange(letters.Count, 300, 1000);

        var missing = Enum.GetValues<FontWeight>().SelectMany(weight =>
            letters.Where(letter => !Font.Get(weight).Has(letter)).Select(letter => $"{weight} U+{(int)letter:X4}"));
        Assert.Empty(missing);
    }
}
