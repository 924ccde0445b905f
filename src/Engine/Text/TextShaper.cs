using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Glimmerock.Engine;

/// <summary>One glyph of a cluster.</summary>
/// <param name="X">From the cluster's left edge, in ems.</param>
/// <param name="Y">Up from the baseline, in ems.</param>
readonly record struct TextGlyph(FontFace Face, ushort Id, float X, float Y);

/// <summary>A glyph as the shaper set it, in font units, with the place of its letter in what was set.</summary>
readonly record struct ShapedGlyph(int Cluster, ushort Id, int Advance, int XOffset, int YOffset);

/// <summary>
/// Sets letters as their faces' glyphs, a run at a time: a run is what one face sets in one script, weight and direction,
/// so that a face can join, reorder and stack what belongs together. The letters that come out as one glyph or a group of
/// glyphs that cannot be pulled apart make one cluster, which lines break around and carets step over, never inside.
/// </summary>
static class TextShaper
{
    const string Pairs = "()<>[]{}";

    // Scripts go by their tags, 0 for none of their own; the library makes its values anew at each reading.
    static readonly uint common = Script.Common, inherited = Script.Inherited, unknown = Script.Unknown;
    static readonly Dictionary<int, uint> scripts = [];
    static readonly Dictionary<int, int> mirrors = [];
    static readonly uint[] asciiScripts =
        [.. Enumerable.Range(0, 128).Select(c => char.IsAsciiLetter((char)c) ? (uint)Script.Latin : 0)];
    [ThreadStatic] static HarfBuzzSharp.Buffer? shared;
    [ThreadStatic] static char[]? name;

    /// <summary>Adds the clusters of the letters from <paramref name="from"/> on, in the order they were written.</summary>
    public static void Shape(ReadOnlySpan<TextMark> letters, int from, FontWeight weight, List<TextMark> marks,
        List<TextGlyph> glyphs)
    {
        for (var start = from; start < letters.Length;)
        {
            var first = letters[start];
            if (first.SpriteIndex >= 0 || first.CodePoint == '\n')
            {
                var advance = first.SpriteIndex >= 0 ? TextBlock.SpriteAdvance : 0;
                marks.Add(first with { Letter = start, Letters = 1, GlyphStart = glyphs.Count, Advance = advance });
                start++;
                continue;
            }

            var font = Font.Get(first.IsBold ? FontWeight.Bold : weight);
            var face = font.FaceOf(first.CodePoint, null).Face;
            var script = ScriptOf(first.CodePoint);
            var end = start + 1;
            for (; end < letters.Length; end++)
            {
                var next = letters[end];
                if (next.SpriteIndex >= 0 || next.CodePoint == '\n' || next.IsBold != first.IsBold)
                    break;

                // Spaces, digits and signs between the words of a script stay in its face, which has its own for them.
                var its = ScriptOf(next.CodePoint);
                var stays = its == 0 && script != 0 && face != font.Own && face.Has(next.CodePoint);
                if ((!stays && font.FaceOf(next.CodePoint, face).Face != face) || (its != 0 && script != 0 && its != script))
                    break;
                script = script != 0 ? script : its;
            }

            var isReversed = script != 0 && ((Script)script).HorizontalDirection == Direction.RightToLeft;

            // Words are set apart, as nothing joins across a space, so that a word met before is not set again.
            for (var word = start; word < end;)
            {
                var isSpace = letters[word].CodePoint == ' ';
                var wordEnd = word + 1;
                while (wordEnd < end && (letters[wordEnd].CodePoint == ' ') == isSpace)
                    wordEnd++;
                var set = Set(font, face, script, isReversed, letters[word..wordEnd]);
                Read(set, face, isReversed, letters, word, wordEnd, marks, glyphs);
                word = wordEnd;
            }

            start = end;
        }
    }

    /// <summary>Sets a few characters as one run in the face of the first; the glyphs' places are from the run's start.</summary>
    public static int ShapeAlone(Font font, ReadOnlySpan<int> codePoints, Span<TextGlyph> into, out FontFace face)
    {
        face = font.FaceOf(codePoints[0], null).Face;
        var script = ScriptOf(codePoints[0]);
        var buffer = Prepared(script, script != 0 && ((Script)script).HorizontalDirection == Direction.RightToLeft);
        foreach (var codePoint in codePoints)
            Add(buffer, font, face, codePoint, 0);
        face.Shaper.Shape(buffer, font.FeaturesOf(face));

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        var (pen, count) = (0, Math.Min(infos.Length, into.Length));
        for (var i = 0; i < count; i++)
        {
            into[i] = new TextGlyph(face, (ushort)infos[i].Codepoint, (float)(pen + places[i].XOffset) / face.UnitsPerEm,
                (float)places[i].YOffset / face.UnitsPerEm);
            pen += places[i].XAdvance;
        }

        return count;
    }

    /// <summary>The word's glyphs from left to right, each with its letter's place in the word: from the face's words.</summary>
    static ShapedGlyph[] Set(Font font, FontFace face, uint script, bool isReversed, ReadOnlySpan<TextMark> word)
    {
        // The script goes into the name, since it chooses the direction and the face's rules for it.
        var tag = script != 0 ? script : common;
        var chars = name ??= new char[64];
        if (chars.Length < (word.Length * 2) + 2)
            chars = name = new char[(word.Length * 4) + 2];
        var shown = chars.AsSpan();
        var length = 2;
        (shown[0], shown[1]) = ((char)(tag >> 16), (char)tag);
        foreach (var letter in word)
            length += Rune.TryCreate(letter.CodePoint, out var rune) ? rune.EncodeToUtf16(shown[length..]) : 0;
        if (face.TryGetWord(shown[..length], out var known))
            return known;

        var buffer = Prepared(script, isReversed);
        for (var i = 0; i < word.Length; i++)
            Add(buffer, font, face, word[i].CodePoint, i);
        face.Shaper.Shape(buffer, font.FeaturesOf(face));

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        var set = new ShapedGlyph[infos.Length];
        for (var i = 0; i < set.Length; i++)
        {
            var (info, place) = (infos[i], places[i]);
            set[i] = new((int)info.Cluster, (ushort)info.Codepoint, place.XAdvance, place.XOffset, place.YOffset);
        }

        face.KeepWord(shown[..length], set);
        return set;
    }

    static HarfBuzzSharp.Buffer Prepared(uint script, bool isReversed)
    {
        var buffer = shared ??= new HarfBuzzSharp.Buffer();
        buffer.ClearContents();
        buffer.ContentType = ContentType.Unicode;
        buffer.Script = script != 0 ? script : common;
        buffer.Direction = isReversed ? Direction.RightToLeft : Direction.LeftToRight;
        return buffer;
    }

    static void Add(HarfBuzzSharp.Buffer buffer, Font font, FontFace face, int codePoint, int cluster)
    {
        if (font.FaceOf(codePoint, face).Spelling is not { } spelling)
        {
            buffer.Add(codePoint, cluster);
            return;
        }

        foreach (var part in spelling.EnumerateRunes())
            buffer.Add(part.Value, cluster);
    }

    // The glyphs come out from left to right, which is from the word's end for a word read from the right; clusters are
    // added in the order the letters were written, each with its glyphs as they are drawn.
    static void Read(ShapedGlyph[] set, FontFace face, bool isReversed, ReadOnlySpan<TextMark> letters, int start, int end,
        List<TextMark> marks, List<TextGlyph> glyphs)
    {
        var emPerUnit = 1f / face.UnitsPerEm;
        var first = marks.Count;
        for (var n = 0; n < set.Length;)
        {
            // The glyphs from..to of one cluster, and the letter that the next one starts with.
            var (from, to) = (isReversed ? set.Length - n - 1 : n, isReversed ? set.Length - n : n + 1);
            while (isReversed ? from > 0 && set[from - 1].Cluster == set[from].Cluster
                : to < set.Length && set[to].Cluster == set[from].Cluster)
                (from, to) = isReversed ? (from - 1, to) : (from, to + 1);
            var hasNext = isReversed ? from > 0 : to < set.Length;
            var next = hasNext ? start + set[isReversed ? from - 1 : to].Cluster : end;
            n += to - from;

            var (cluster, width) = (start + set[from].Cluster, 0);
            var glyphStart = glyphs.Count;
            for (var i = from; i < to; i++)
            {
                glyphs.Add(new TextGlyph(face, set[i].Id, (width + set[i].XOffset) * emPerUnit, set[i].YOffset * emPerUnit));
                width += set[i].Advance;
            }

            if (!isReversed && marks.Count > first && IsConjunct(letters, marks[^1].Letter, cluster))
            {
                // A consonant after a virama is one syllable with the one before it, however the face draws the two: its
                // glyphs stand after those before them.
                var last = marks[^1];
                for (var i = glyphStart; i < glyphs.Count; i++)
                    glyphs[i] = glyphs[i] with { X = glyphs[i].X + last.Advance };
                marks[^1] = last with
                {
                    Letters = next - last.Letter,
                    GlyphCount = glyphs.Count - last.GlyphStart,
                    Advance = last.Advance + (width * emPerUnit),
                };
                continue;
            }

            marks.Add(letters[cluster] with
            {
                Letter = cluster,
                Letters = next - cluster,
                GlyphStart = glyphStart,
                GlyphCount = to - from,
                Advance = width * emPerUnit,
            });
        }
    }

    // Only the viramas that link consonants into one syllable do: Tamil's pulli and Thai's phinthu end theirs, and the
    // letter after them begins the next. A joiner after the virama asks for a half form, in the same syllable.
    static bool IsConjunct(ReadOnlySpan<TextMark> letters, int before, int cluster)
    {
        var virama = cluster - 1;
        while (virama > before && letters[virama].CodePoint == 0x200D)
            virama--;
        return letters[virama].CodePoint is 0x094D or 0x09CD or 0x0ACD or 0x0B4D or 0x0C4D or 0x0D4D
            && UnicodeFunctions.Default.GetGeneralCategory(letters[cluster].CodePoint) == UnicodeGeneralCategory.OtherLetter
            && ScriptOf(letters[cluster].CodePoint) == ScriptOf(letters[virama].CodePoint);
    }

    /// <summary>The sign that a bracket or the like is drawn as where it reads from the right, as ")" for "(".</summary>
    public static int? MirrorOf(int codePoint)
    {
        // Each pair stands side by side: its other half is at the place with the last bit turned over.
        if (codePoint < 128)
            return Pairs.IndexOf((char)codePoint) is var at and >= 0 ? Pairs[at ^ 1] : null;
        if (!mirrors.TryGetValue(codePoint, out var mirror))
            mirrors[codePoint] = mirror = UnicodeFunctions.Default.GetMirroring(codePoint);
        return mirror != codePoint ? mirror : null;
    }

    /// <summary>The letter's script if it has one of its own, not the common digits, spaces and signs, nor the marks
    /// that take their letter's; otherwise 0.</summary>
    static uint ScriptOf(int codePoint)
    {
        if ((uint)codePoint < asciiScripts.Length)
            return asciiScripts[codePoint];
        if (!scripts.TryGetValue(codePoint, out var script))
        {
            script = UnicodeFunctions.Default.GetScript(codePoint);
            scripts[codePoint] = script = script == common || script == inherited || script == unknown ? 0 : script;
        }

        return script;
    }
}
