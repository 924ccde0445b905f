namespace Glimmerock.Server;

/// <summary>
/// The account settings: checking the password, changing the address and deleting everything. When the world takes its
/// players from the identity service, the password is checked, and the address changed and the account deleted, there too.
/// </summary>
sealed class AccountApi(Accounts accounts, Mailer mailer, Channels channels, ServiceAccounts? service)
{
    public void Map(Routes routes)
    {
        routes.SignedAsync("POST /api/users/{me}/validate-password", CheckPassword);
        routes.Signed("POST /api/users/{me}/email-change-request", RequestEmailChange);
        routes.SignedAsync("POST /api/users/{me}/confirm-email-change", async call =>
        {
            var email = call.Account.PendingEmail ?? throw Refusal.Conflict("no_pending_change");
            if (service is not null)
                await service.ChangeEmailAsync(call.Token, email);
            accounts.ConfirmPendingEmail(call.Account.Uid);
            return Reply.Done;
        });
        routes.SignedAsync("DELETE /api/users/{me}", Delete);
    }

    async Task<object> CheckPassword(SignedCall call)
    {
        var password = call.Body.Text("password", Accounts.MaxPasswordLength);
        var valid = service is null
            ? accounts.IsPassword(call.Account, password)
            : call.Account.Email is { } email && await service.IsPasswordAsync(email, password);
        return new { valid };
    }

    object RequestEmailChange(SignedCall call)
    {
        if (call.Account.IsAnonymous)
            throw Refusal.Forbidden("guest");

        var email = accounts.Unused(call.Body.Text("email"));
        mailer.SendEmailChange(call.User, email);
        accounts.SetPendingEmail(call.Account.Uid, email);
        return Reply.Done;
    }

    async Task<object> Delete(SignedCall call)
    {
        var userId = call.User.Id;
        if (service is not null)
            await service.DeleteAsync(call.Token);
        accounts.Delete(call.Account.Uid);
        channels.Evict(userId, spareOwnHouse: false);
        return Reply.Done;
    }
}
