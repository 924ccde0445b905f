namespace Glimmerock.Tests;

public class TextTests : EngineTest
{
    [Theory]
    [InlineData("<b>bold</b><br>next", "bold\nnext")]
    [InlineData("<color=#FF000080>a<align=right>b</color></color></b>", "ab")]
    [InlineData("x<sprite=0><sprite=7/>y", "xy")]
    [InlineData("1 < 2 <i>and <color=red>3 > <b", "1 < 2 <i>and <color=red>3 > <b")]
    [InlineData("<><=><sprite=-1>\ud83d 🦄", "<><=><sprite=-1>\ufffd 🦄")]
    public void Markup_is_read_and_what_is_not_markup_is_shown(string markup, string shown)
    {
        var label = Ui.Text(markup);
        Assert.Equal(shown.Replace("\ufffd", ""), label.PlainText.Replace("\ufffd", ""));
        Assert.Equal(markup, label.Text);
    }

    [Theory]
    [InlineData("<b>x")]
    [InlineData("</color><lt><<br>>")]
    [InlineData("lt>")]
    public void Escaped_text_cannot_reach_the_markup(string outside) =>
        Assert.Equal($"{outside} forged", Ui.Text($"<color=#112233>{RichText.Escape(outside + "\nforged")}</color>").PlainText);

    [Fact]
    public void Text_that_is_added_to_breaks_as_if_it_had_been_set_whole()
    {
        string[] pieces = ["<align=left>one two", " three four five", "sixseveneight",
            "\n<b", ">nine ten\n", "eleven <lt>twelve"];
        var (grown, text) = (new TextBlock(), "");
        foreach (var piece in pieces)
        {
            var whole = new TextBlock();
            whole.Set(text += piece, isRich: true, FontWeight.Regular);
            grown.Set(text, isRich: true, FontWeight.Regular);
            Assert.Equal(whole.Lines(6).ToArray(), grown.Lines(6).ToArray());
            Assert.Equal(whole.Marks.ToArray(), grown.Marks.ToArray());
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
        Assert.All(lines, shown => Assert.True(shown.Width > 0 || shown.Start == block.Marks.Length, $"an empty line in {text}"));
    }

    [Fact]
    public void Text_shrinks_to_fit_but_not_below_the_smallest_size()
    {
        var label = Ui.Text("Hesabını kalıcı olarak sil").OneLine();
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
        Assert.Equal(MathF.Ceiling(((first + second) * 2 + kerning * 2 + font.Kerning(pair[1], pair[0])) * size),
            label.PreferredWidth);

        // The caret stands where the next character is drawn, and the pointer finds the place that it points at.
        var carets = Enumerable.Range(0, 5).Select(index => label.CaretRect(index).X).ToArray();
        Assert.Equal((first + kerning) * size, carets[1] - carets[0], 0.01f);
        var onScreen = label.Box.WorldRect.Min - label.Box.Rect.Min;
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
        var question = Bitmaps.OfGlyph(font, '?', 32, 0, 0, out _).Pixels;
        foreach (var letter in text.EnumerateRunes().Where(letter => letter.Value != ' '))
        {
            Assert.False(font.Has(letter.Value), $"{letter} needs no other face");
            var pixels = Bitmaps.OfGlyph(font, letter.Value, 32, 0, 0, out _).Pixels;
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
        Assert.True(X("ש") > X("ל") && X("ל") > X("ם") && X("ם") > X("ע") && X("ע") > X("ד"));
        Assert.True(X("ד") < X("4") && X("4") < X("2") && X("2") < X("ם"));
        Assert.True(X("👍") < X("ד") && X("ש") < X("g"));
    }

    [Theory]
    [InlineData("שלום!", "!םולש")]
    [InlineData("שלום 12 ok, עד!", "!דע ,ok 12 םולש")]
    [InlineData("Ada:\nשלום?", "Ada:?םולש")]
    [InlineData("ok שלום!", "ok םולש!")]
    [InlineData("עד ดี!", "!ดี דע")]
    public void A_paragraph_that_begins_in_a_right_to_left_script_reads_from_the_right(string text, string leftToRight)
    {
        var block = new TextBlock();
        block.Set(text, isRich: false, FontWeight.Regular);
        var lines = block.Lines(float.PositiveInfinity).ToArray();
        var shown = lines.Select(line => block.Marks[line.Start..line.End].ToArray().Where(mark => mark.CodePoint != '\n')
            .OrderBy(mark => mark.X + (mark.Advance / 2)).Select(mark => char.ConvertFromUtf32(mark.CodePoint)));
        Assert.Equal(leftToRight, string.Concat(shown.Select(line => string.Concat(line))));
    }

    [Theory]
    [InlineData("بيت", "\uFE91\uFEF4\uFE96")]
    [InlineData("مدار", "\uFEE3\uFEAA\uFE8D\uFEAD")]
    [InlineData("ب ب", "\uFE8F \uFE8F")]
    [InlineData("لـ", "\uFEDF\u0640")]
    public void Arabic_letters_take_the_forms_their_neighbours_call_for_and_read_back_as_written(string word, string drawn)
    {
        var (grown, whole) = (new TextBlock(), new TextBlock());
        whole.Set(word, isRich: false, FontWeight.Regular);
        Assert.Equal(drawn, string.Concat(whole.Marks.ToArray().Select(mark => char.ConvertFromUtf32(mark.CodePoint))));
        Assert.Equal(word, Ui.Text(word).PlainText);

        // A word that grows joins its last letter to the new one, as if set whole.
        grown.Set(word[..^1], isRich: false, FontWeight.Regular);
        grown.Set(word, isRich: false, FontWeight.Regular);
        Assert.Equal(whole.Marks.ToArray(), grown.Marks.ToArray());
    }
}
