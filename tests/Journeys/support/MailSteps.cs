using Glimmerock.Server;

namespace Glimmerock.Journeys;

/// <summary>What a player does in the mailbox and the browser.</summary>
public static class MailSteps
{
    /// <summary>
    /// Opens the link of the world's mail with this number, counted from 1, and fills in its page's password if given one.
    /// </summary>
    public static async Task OpenMail(this World world, int number, string? newPassword = null)
    {
        var link = world.LinkOfMail(number);
        using var browser = new HttpClient(new HttpClientHandler
        {
            UseProxy = false, ServerCertificateCustomValidationCallback =
                HttpClientHandler.DangerousAcceptAnyServerCertificateValidator,
        });
        using var form = new FormUrlEncodedContent([new("code", link.Split("code=")[1]), new("password", newPassword)]);
        (await (newPassword is null ? browser.GetAsync(link) : browser.PostAsync(link, form))).EnsureSuccessStatusCode();
    }

    /// <summary>Waits for the world's mail with this number, counted from 1, and gives its link.</summary>
    public static string LinkOfMail(this World world, int number)
    {
        Assert.True(SpinWait.SpinUntil(() => world.Operator.Mail().Count >= number, TimeSpan.FromSeconds(20)),
            "No mail arrived.");
        return world.Operator.Mail()[number - 1].Link;
    }
}
