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
}
