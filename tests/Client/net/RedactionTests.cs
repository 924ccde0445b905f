/*
 * Compares the output of Redaction.Mask with the expected text for JSON bodies and for links. Only
 * the secret value turns into three stars; spacing, neighbouring members and other parameters must
 * stay as they were.
 */
using Glimmerock.Net;

namespace Glimmerock.Tests;

public class RedactionTests
{
    /// <summary>
    /// In the second row the value holds an escaped quote, so the mask has to run on to the real
    /// closing quote, or the rest of the secret would show.
    /// </summary>
    [Theory]
    [InlineData("""{"email":"a@b.c","password":"hunter2"}""", """{"email":"a@b.c","password":"***"}""")]
    [InlineData("""{"refresh_token": "x\"y", "n": 1}""", """{"refresh_token": "***", "n": 1}""")]
    [InlineData("https://h/auth/reset?code=0badc0de&lang=en", "https://h/auth/reset?code=***&lang=en")]
    [InlineData("https://h/link?mode=signIn&oobCode=AbC-9&apiKey=k", "https://h/link?mode=signIn&oobCode=***&apiKey=k")]
    [InlineData("https://h/api/users?id_token=eyJ", "https://h/api/users?id_token=***")]
    [InlineData("https://h/change-email?userID=7", "https://h/change-email?userID=7")]
    [InlineData("https://h/change-email?userID=7&code=5eed", "https://h/change-email?userID=7&code=***")]
    [InlineData("""{"code":"5eed"}""", """{"code":"***"}""")]
    public void Secrets_in_bodies_and_links_are_starred_and_the_rest_kept(string text, string masked) =>
        Assert.Equal(masked, Redaction.Mask(text));
}
