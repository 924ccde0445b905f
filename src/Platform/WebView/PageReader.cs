/*
 * Turns an HTML page into a flat list of text blocks for the web view to draw. The constructor
 * does all the work, walking the body recursively, so Blocks and Links are filled when it returns.
 * Inline elements append to the shared line, while block elements go through ReadBlock, which ends
 * the block before them and then their own. EndBlock turns the gathered line into a PageBlock.
 */
using System.Text;
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace Glimmerock.Platform;

enum BlockKind
{
    Title,
    Heading,
    Paragraph,
    ListItem,
    Rule,
}

/// <summary>One block of a page, as label markup. A list item has a bullet or a number.</summary>
sealed record PageBlock(BlockKind Kind, string Markup, string Marker = "");

/// <summary>
/// Reduces HTML to headings, paragraphs and lists with bold text and links. A link's id in the markup is its index.
/// </summary>
sealed partial class PageReader
{
    /// <summary>
    /// The block being gathered: its markup so far, its kind and its list marker. EndBlock resets
    /// all three, so loose text between block elements becomes a paragraph.
    /// </summary>
    readonly StringBuilder line = new();
    BlockKind kind = BlockKind.Paragraph;
    string marker = "";

    public PageReader(string html)
    {
        ReadChildren(new HtmlParser().ParseDocument(html).Body);
        EndBlock();
    }

    public List<PageBlock> Blocks { get; } = [];
    public List<string> Links { get; } = [];

    /// <summary>
    /// Names the blanks one by one because \s would also match the non-breaking space, which has to
    /// survive inside a line.
    /// </summary>
    [GeneratedRegex(@"[ \t\r\n]+")]
    private static partial Regex Blanks();

    void ReadChildren(INode? parent)
    {
        foreach (var node in parent?.ChildNodes.AsEnumerable() ?? [])
        {
            if (node is IText text)
                line.Append(RichText.Escape(Blanks().Replace(text.Data, " ")));
            else if (node is IElement element)
                Read(element);
        }
    }

    void Read(IElement element)
    {
        switch (element.LocalName)
        {
            case "script" or "style":
                break;
            case "br":
                line.Append("<br>");
                break;
            case "hr":
                EndBlock();
                Blocks.Add(new PageBlock(BlockKind.Rule, ""));
                break;
            case "b" or "strong":
                ReadBetween("<b>", element, "</b>");
                break;
            case "a" when element.GetAttribute("href") is { } target:
                // Added before the markup is written, so the first link gets id 0, its index in
                // Links. An anchor without an href falls to the default case and leaves only its
                // text.
                Links.Add(target);
                ReadBetween($"<link={Links.Count - 1}><color=#{Palette.Brand.ToHex()}>", element, "</color></link>");
                break;
            case "h1":
                ReadBlock(BlockKind.Title, element);
                break;
            case "h2" or "h3" or "h4" or "h5" or "h6" or "dt":
                ReadBlock(BlockKind.Heading, element);
                break;
            case "li":
                // Index counts from zero among the parent's elements, so the third item of an ol
                // is marked "3.".
                ReadBlock(BlockKind.ListItem, element,
                    element.ParentElement?.LocalName == "ol" ? $"{element.Index() + 1}." : "•");
                break;
            // Inside a list item these elements only add their text to the item's line. Opening a
            // block for the p in <li><p>text</p></li> would reset kind and marker, and the text
            // would lose its bullet.
            case "p" or "div" or "section" or "dd" or "tr" or "blockquote" when kind != BlockKind.ListItem:
                ReadBlock(BlockKind.Paragraph, element);
                break;
            default:
                ReadChildren(element);
                break;
        }
    }

    void ReadBetween(string opening, IElement element, string closing)
    {
        line.Append(opening);
        ReadChildren(element);
        line.Append(closing);
    }

    void ReadBlock(BlockKind blockKind, IElement element, string blockMarker = "")
    {
        EndBlock();
        (kind, marker) = (blockKind, blockMarker);
        ReadChildren(element);
        EndBlock();
    }

    void EndBlock()
    {
        // A blank line adds no block, so nested containers such as a div around a p leave no empty
        // paragraphs.
        if (line.ToString().Trim() is { Length: > 0 } markup)
            Blocks.Add(new PageBlock(kind, markup, marker));
        line.Clear();
        (kind, marker) = (BlockKind.Paragraph, "");
    }
}
