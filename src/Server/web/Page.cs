/*
 * Puts a title and a body into one fixed HTML document and returns it as UTF-8 bytes, which Routes
 * sends as text/html instead of JSON.
 */
using System.Text;

namespace Glimmerock.Server;

/// <summary>A small page for a browser. Both members are HTML, so outside text must be encoded first.</summary>
sealed record Page(string Title, string Body)
{
    /// <summary>
    /// The two dollar signs make doubled braces the holes, so the style sheet's single braces stay
    /// as they are. Title fills both the title element and the heading.
    /// </summary>
    public byte[] ToUtf8() => Encoding.UTF8.GetBytes($$"""
        <!doctype html>
        <html lang="en">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <meta name="referrer" content="no-referrer">
        <title>{{Title}} - Glimmerock</title>
        <style>
          body { margin: 0; background: #dff3f6; color: #2b2540; font: 18px/1.5 system-ui, sans-serif; }
          main { max-width: 26rem; margin: 12vh auto; padding: 1rem 2rem 2rem; background: #fffaf0; border-radius: 1.2rem; }
          input, button { box-sizing: border-box; width: 100%; margin-top: .6rem; padding: .6rem; font: inherit;
            border: 2px solid #2b2540; border-radius: .7rem; }
          button { background: #ffc83d; font-weight: bold; cursor: pointer; }
        </style>
        <main><h1>{{Title}}</h1>{{Body}}</main>
        </html>
        """);
}
