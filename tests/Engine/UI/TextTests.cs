/*
 * Checks how text becomes placed glyphs: reading markup, choosing faces, shaping clusters,
 * breaking lines and ordering right-to-left runs. Tests on a TextBlock call Set, then Lines with a
 * width in ems, and only then read Marks and Glyphs; a mark is one cluster and points to its
 * source text and its first glyph. The other tests go through labels and check fitting, links,
 * carets and pointer positions. Shaped, Written and Nominal are the shared helpers for building a
 * block and for naming what it draws.
 */
using System.Globalization;

namespace Glimmerock.Tests;

public class TextTests : EngineTest
{
    /// <summary>
    /// Closing tags with nothing to close are swallowed, as in the second case. A tag that isn't
    /// known or whose value can't be read, such as &lt;i&gt;, &lt;color=red&gt; or
    /// &lt;sprite=-1&gt;, is shown letter for letter.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b><br>next", "bold\nnext")]
    [InlineData("<color=#FF000080>a<align=right>b</color></color></b>", "ab")]
    [InlineData("x<sprite=0><sprite=7/>y", "xy")]
    [InlineData("1 < 2 <i>and <color=red>3 > <b", "1 < 2 <i>and <color=red>3 > <b")]
    [InlineData("<><=><sprite=-1>\ud83d 🦄", "<><=><sprite=-1>\ufffd 🦄")]
    public void Markup_is_read_and_what_is_not_markup_is_shown(string markup, string shown)
    {
        var label = Ui.Text(markup);
        // Replacement characters are dropped from both sides, so the case with half a surrogate
        // pair passes whether that half is shown as one of them or left out.
        Assert.Equal(shown.Replace("\ufffd", ""), label.PlainText.Replace("\ufffd", ""));
        Assert.Equal(markup, label.Text);
    }

    /// <summary>
    /// Escape has to keep angle brackets as visible text and turn the line break into a space: the
    /// added "\nforged" comes out as " forged" and can't pose as a line of its own.
    /// </summary>
    [Theory]
    [InlineData("<b>x")]
    [InlineData("</color><lt><<br>>")]
    [InlineData("lt>")]
    public void Escaped_text_cannot_reach_the_markup(string outside) =>
        Assert.Equal($"{outside} forged", Ui.Text($"<color=#112233>{RichText.Escape(outside + "\nforged")}</color>").PlainText);

    [Fact]
    public void Text_that_is_added_to_breaks_as_if_it_had_been_set_whole()
    {
        // A letter that follows can change how those before it are set: a vowel sign, a skin tone, a joined letter.
        string[] pieces = ["<align=left>one two", " three four five", "sixseveneight",
            "\n<b", ">nine ten\n", "eleven <lt>twelve", " क", "ि", " 👍", "🏽", "\nبي", "ت", " (", "نعم)", " नमस्", "ते"];
        // One block grows through all the pieces while a new one is set whole each time, so
        // anything stale in the grown block shows up as a difference. After "\n<b" the last two
        // characters are plain text; the next piece starts with ">" and makes them a tag.
        var (grown, text) = (new TextBlock(), "");
        foreach (var piece in pieces)
        {
            var whole = new TextBlock();
            whole.Set(text += piece, isRich: true, FontWeight.Regular);
            grown.Set(text, isRich: true, FontWeight.Regular);
            Assert.Equal(whole.Lines(6).ToArray(), grown.Lines(6).ToArray());
            Assert.Equal(whole.Marks.ToArray(), grown.Marks.ToArray());
            Assert.Equal(whole.Glyphs.ToArray(), grown.Glyphs.ToArray());
            Assert.Equal(whole.NaturalWidth, grown.NaturalWidth);
        }
    }

    [Theory]
    [InlineData("<b>Ada\n</b> aaaaaaaaaaaaaaaaaaaaaaaa\n")]
    [InlineData("<b>Ada\n</b>  aaaaa\n")]
    [InlineData("Ada: \naaaaaaaaaaaaaaaaaaaaaaaa\n")]
    public void A_word_too_long_for_a_line_starts_where_it_stands(string text)
    {
        var block = new TextBlock();
        block.Set(text, isRich: true, FontWeight.Regular);
        var lines = block.Lines(6).ToArray();
        // The closing line break leaves a last line that starts after the final mark and may be
        // empty. Any other line without width means that the long word was moved down and left
        // only spaces or nothing behind.
        Assert.All(lines, shown => Assert.True(shown.Width > 0 || shown.Start == block.Marks.Length, $"an empty line in {text}"));
    }

    [Fact]
    public void Text_shrinks_to_fit_but_not_below_the_smallest_size()
    {
        var label = Ui.Text("Hesabını kalıcı olarak sil").OneLine();
        // At 80% of its natural width the text can still shrink enough to fit; at 50% it would
        // have to go below the smallest size, so it overflows instead.
        Assert.False(label.Size(label.PreferredWidth * 0.8f, 30).Overflows);
        Assert.True(label.Width(label.PreferredWidth * 0.5f).Overflows);
    }

    [Fact]
    public void A_link_is_found_under_the_pointer()
    {
        var label = Ui.Text("Read the <link=\"ID_TERMS\">terms</link>");
        Spawn(Ui.Screen("Screen", label));
        Step();
        var area = label.Box.WorldRect;
        // The points lie at 20%, 90% and 120% of the label's width: before the link, on it, and
        // past the right edge.
        Assert.Equal([null, "ID_TERMS", null],
            new[] { 0.2f, 0.9f, 1.2f }.Select(x => label.LinkAt(area.PointAt(new Vector2(x, 0.5f)))));
    }

    [Theory]
    [InlineData("AV", FontWeight.Regular)]
    [InlineData("To", FontWeight.Bold)]
    [InlineData("T.", FontWeight.Light)]
    [InlineData("Yo", FontWeight.SemiBold)]
    [InlineData("Vá", FontWeight.Medium)]
    [InlineData("Tü", FontWeight.Regular)]
    public void Kerned_pairs_sit_closer_and_the_caret_and_pointer_follow(string pair, FontWeight weight)
    {
        // The typeface's data must stay put when the collector moves things, for pairs that are first met later on.
        var (font, size) = (Font.Get(weight), 40);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var label = Ui.Label("Pair", pair + pair, size, weight, Color.Black).OneLine().Size(400, 60);
        Spawn(Ui.Screen("Screen", label));
        Step();

        var (first, second) = (font.Advance(pair[0]), font.Advance(pair[1]));
        var kerning = font.Kerning(pair[0], pair[1]);
        Assert.True(kerning < -0.01f, $"{pair} is not kerned");
        // Advances and kerning are in ems, hence the factor size. "AVAV" has two A, two V, the
        // pair AV twice and the pair VA once in between; the sum is rounded up to a whole unit.
        Assert.Equal(MathF.Ceiling(((first + second) * 2 + kerning * 2 + font.Kerning(pair[1], pair[0])) * size),
            label.PreferredWidth);

        // The caret stands where the next character is drawn, and the pointer finds the place that it points at.
        var carets = Enumerable.Range(0, 5).Select(index => label.CaretRect(index).X).ToArray();
        // Kerning pulls the second letter towards the first, so the caret between them moves by
        // the same amount.
        Assert.Equal((first + kerning) * size, carets[1] - carets[0], 0.01f);
        var onScreen = label.Box.WorldRect.Min - label.Box.Rect.Min;
        // One unit to the right of a caret must give that caret's own index. The fifth caret is
        // left out because no letter follows it.
        Assert.Equal([0, 1, 2, 3], carets[..4].Select(x => label.IndexAt(onScreen + new Vector2(x + 1, 0))));
    }

    [Theory]
    [InlineData("שלום ולהתראות", FontWeight.Regular)]
    [InlineData("مرحبا بكم", FontWeight.Bold)]
    [InlineData("🙂😂👍🦄🎉", FontWeight.Medium)]
    [InlineData("你好こんにちは안녕", FontWeight.Regular)]
    [InlineData("สวัสดีनमस्ते", FontWeight.SemiBold)]
    [InlineData("ŉ", FontWeight.Light)]
    public void Letters_the_typeface_lacks_are_drawn_from_another_face(string text, FontWeight weight)
    {
        var font = Font.Get(weight);
        byte[] Drawn(int codePoint)
        {
            var (face, glyph) = font.GlyphOf(codePoint);
            return Bitmaps.OfGlyph(face, glyph, 32, 0, 0, out _).Pixels;
        }

        // A letter that no face can draw might come out as a question mark, so its picture must
        // differ from this one as well as hold some ink.
        var question = Drawn('?');
        foreach (var letter in text.EnumerateRunes().Where(letter => letter.Value != ' '))
        {
            // Guards the test itself: a letter that the typeface has would prove nothing about
            // other faces.
            Assert.False(font.Has(letter.Value), $"{letter} needs no other face");
            var pixels = Drawn(letter.Value);
            Assert.True(pixels.Any(value => value > 0) && !pixels.SequenceEqual(question), $"{letter} is not drawn");
        }
    }

    [Fact]
    public void Joiners_and_selectors_take_no_room_and_right_to_left_runs_read_from_the_right()
    {
        var block = new TextBlock();
        block.Set("ok ❤\ufe0f👍\u200d\u200f שלום 42 עד go", isRich: false, FontWeight.Regular);
        block.Lines(float.PositiveInfinity);
        var marks = block.Marks.ToArray();
        Assert.Equal("ok ❤👍 שלום 42 עד go", string.Concat(marks.Select(mark => char.ConvertFromUtf32(mark.CodePoint))));

        float X(string letter) => marks.Single(mark => mark.CodePoint == char.ConvertToUtf32(letter, 0)).X;
        // From left to right the screen shows the thumb, the second Hebrew word, 42, the first
        // Hebrew word and "go". Letters run from the right within each word, while 4 stays to the
        // left of 2.
        Assert.True(X("ש") > X("ל") && X("ל") > X("ם") && X("ם") > X("ע") && X("ע") > X("ד"));
        Assert.True(X("ד") < X("4") && X("4") < X("2") && X("2") < X("ם"));
        Assert.True(X("👍") < X("ד") && X("ש") < X("g"));
    }

    [Theory]
    [InlineData("שלום!", "!םולש")]
    [InlineData("שלום 12 ok, עד!", "!דע ,ok 12 םולש")]
    [InlineData("Ada:\nשלום?", "Ada:?םולש")]
    [InlineData("ok שלום!", "ok םולש!")]
    [InlineData("hi (שלום) ok", "hi (םולש) ok")]
    [InlineData("עד ดี!", "!ดี דע")]
    [InlineData("(مرحبا)", "(ابحرم)")]
    [InlineData("שלום (abc) [עד] <3", "3> [דע] (abc) םולש")]
    public void A_paragraph_that_begins_in_a_right_to_left_script_reads_from_the_right(string text, string leftToRight)
    {
        var block = new TextBlock();
        block.Set(text, isRich: false, FontWeight.Regular);
        var lines = block.Lines(float.PositiveInfinity).ToArray();

        // A bracket shows as the one whose glyph is drawn for it.
        string Drawn(TextMark mark) => TextShaper.MirrorOf(mark.CodePoint) is { } mirror
            && block.Glyphs[mark.GlyphStart].Id == Nominal(block.Glyphs[mark.GlyphStart].Face, mirror)
            ? char.ConvertFromUtf32(mirror) : Written(block, mark);
        // Sorting each line's marks by their centres gives what is seen from left to right. Line
        // breaks are dropped and the lines are joined in order, so "Ada:" is followed directly by
        // the reversed second paragraph.
        var shown = lines.Select(line => block.Marks[line.Start..line.End].ToArray().Where(mark => mark.CodePoint != '\n')
            .OrderBy(mark => mark.X + (mark.Advance / 2)).Select(Drawn));
        Assert.Equal(leftToRight, string.Concat(shown.Select(line => string.Concat(line))));
    }

    [Fact]
    public void A_line_read_from_the_right_keeps_its_leading_spaces_out_of_its_alignment()
    {
        // An own message in the chat follows its name's line after a space.
        var (spaced, bare) = (Shaped("Ada\n  שלום!"), Shaped("Ada\nשלום!"));
        // Index 1 is the line after the name. The two spaces add nothing to its width, and the
        // final "!" lands at the same X as without them.
        Assert.Equal(bare.Lines(float.PositiveInfinity)[1].Width, spaced.Lines(float.PositiveInfinity)[1].Width, 0.001f);
        Assert.Equal(bare.Marks[^1].X, spaced.Marks[^1].X, 0.001f);
    }

    [Theory]
    [InlineData("कि नमस्ते", "कि| |न|म|स्ते")]
    [InlineData("क्\u200dष", "क्\u200dष")]
    [InlineData("สวัสดีครับ", "ส|วั|ส|ดี|ค|รั|บ")]
    [InlineData("พุทฺธ", "พุ|ทฺ|ธ")]
    [InlineData("👍🏽👨\u200d👩\u200d👧❤\ufe0fok", "👍🏽|👨\u200d👩\u200d👧|❤\ufe0f|o|k")]
    [InlineData("שָׁלוֹם", "שָׁ|ל|וֹ|ם")]
    [InlineData("مرحبا", "م|ر|ح|ب|ا")]
    public void What_a_face_draws_together_is_one_cluster(string text, string clusters)
    {
        // Each mark's source index is where its cluster begins, and the text's length closes the
        // last one. For "कि नमस्ते" that is 0, 2, 3, 4, 5 and 9, so the last cluster takes four
        // characters. Marks must stay in reading order, also in Hebrew and Arabic, or the slices
        // would run backwards.
        var starts = Shaped(text).Marks.ToArray().Select(mark => mark.SourceIndex).Append(text.Length).ToArray();
        Assert.Equal(clusters, string.Join('|', starts[..^1].Select((start, i) => text[start..starts[i + 1]])));
    }

    [Fact]
    public void Faces_reorder_join_and_stack_what_they_set_together()
    {
        // The vowel sign of "कि" is drawn before its consonant, and "स्" is a half form, not a letter with a bare virama.
        var hindi = Shaped("कि नमस्ते");
        var devanagari = hindi.Glyphs[0].Face;
        Assert.Equal(Nominal(devanagari, 'क'), hindi.Glyphs[1].Id);
        Assert.True(hindi.Glyphs[0].Id != hindi.Glyphs[1].Id && hindi.Glyphs[0].X < hindi.Glyphs[1].X);
        Assert.DoesNotContain(Nominal(devanagari, '्'), hindi.Glyphs.ToArray().Select(g => g.Id));

        // A skin tone and a family are one glyph each where the emoji face has one for them, not a face and a swatch.
        var emoji = Shaped("👍🏽👨\u200d👩\u200d👧");
        var emojiFace = emoji.Glyphs[0].Face;
        Assert.Equal(2, emoji.Glyphs.Length);
        Assert.DoesNotContain(Nominal(emojiFace, 0x1F3FD), emoji.Glyphs.ToArray().Select(g => g.Id));
        Assert.DoesNotContain(Nominal(emojiFace, 0x1F468), emoji.Glyphs.ToArray().Select(g => g.Id));

        // Arabic letters take their joined forms and read from the right; Thai marks stack on their letters.
        var arabic = Shaped("بيت");
        // Nominal gives the form of a letter standing alone, so a different glyph id shows that it
        // was joined. Marks keep the reading order while their X falls.
        Assert.All(arabic.Marks.ToArray(), mark =>
            Assert.NotEqual(Nominal(arabic.Glyphs[0].Face, mark.CodePoint), arabic.Glyphs[mark.GlyphStart].Id));
        Assert.True(arabic.Marks[0].X > arabic.Marks[1].X && arabic.Marks[1].X > arabic.Marks[2].X);
        var thai = Shaped("วั");
        // The vowel sign has a glyph of its own but belongs to its consonant's mark and adds
        // nothing to the advance.
        Assert.Equal((1, 2), (thai.Marks.Length, thai.Glyphs.Length));
        Assert.Equal(Font.Get(FontWeight.Regular).Advance('ว'), thai.Marks[0].Advance, 0.001f);
    }

    [Theory]
    [InlineData("नमस्तेनमस्तेकिकिकि")]
    [InlineData("👍🏽👍🏽👨\u200d👩\u200d👧👍🏽👍🏽👍🏽")]
    [InlineData("สวัสดีครับสวัสดีครับ")]
    [InlineData("שָׁלוֹםשָׁלוֹםשָׁלוֹם")]
    public void A_line_never_breaks_inside_a_cluster(string word)
    {
        var block = Shaped(word);
        // The same block is laid out again at each width from 0.5 to 7.75 em, so breaks are tried
        // at many places in the word.
        for (var width = 0.5f; width < 8; width += 0.25f)
        {
            // The first line is skipped: it starts at index 0 and has no character before it to
            // look at.
            foreach (var line in block.Lines(width).ToArray()[1..])
            {
                var at = block.Marks[line.Start].SourceIndex;
                var (first, before) = (char.ConvertToUtf32(word, at), word[at - 1]);
                Assert.False(Font.IsInvisible(first) || first is >= 0x1F3FB and <= 0x1F3FF
                    || CharUnicodeInfo.GetUnicodeCategory(first) is UnicodeCategory.NonSpacingMark
                        or UnicodeCategory.SpacingCombiningMark || before is '\u200d' or '\u094d',
                    $"a line at {width} em starts with {first:X} after {(int)before:X}");
            }
        }
    }

    /// <summary>
    /// Sets plain text on lines of unlimited width, so only its own line breaks divide it. The
    /// result of Lines is dropped, but the call has to come before callers read positions.
    /// </summary>
    static TextBlock Shaped(string text)
    {
        var block = new TextBlock();
        block.Set(text, isRich: false, FontWeight.Regular);
        block.Lines(float.PositiveInfinity);
        return block;
    }

    /// <summary>
    /// Gives the source text of a cluster, joined from all the letters that it covers.
    /// </summary>
    static string Written(TextBlock block, TextMark cluster) => string.Concat(block.Letters.Slice(cluster.Letter, cluster.Letters)
        .ToArray().Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    /// <summary>
    /// Looks up the glyph that a face has for a code point on its own, before shaping. If there is
    /// none, the result is 65535 instead of an exception.
    /// </summary>
    static ushort Nominal(FontFace face, int codePoint) =>
        face.Shaper.TryGetGlyph(codePoint, out var glyph) ? (ushort)glyph : ushort.MaxValue;
}
