/*
 * Carries out operator actions by calling the world's services directly and turns their expected
 * failures into messages for a person. Sanctions work on user ids, so the nickname methods go
 * through IdOf first, and an unknown name stops them before anything is changed.
 */
namespace Glimmerock.Server;

/// <summary>What only whoever runs the world may do. No route leads here. Failures are <see cref="WorldException"/>s.</summary>
public sealed class WorldOperator
{
    readonly Accounts accounts;
    readonly Users users;
    readonly Registration registration;
    readonly Sanctions sanctions;
    readonly Outbox outbox;

    internal WorldOperator(Accounts accounts, Users users, Registration registration, Sanctions sanctions, Outbox outbox) =>
        (this.accounts, this.users, this.registration, this.sanctions, this.outbox) =
            (accounts, users, registration, sanctions, outbox);

    /// <summary>Makes an e-mail account. Its owner chooses a nickname at the first sign-in.</summary>
    public void AddAccount(string email, string password)
    {
        try
        {
            var account = accounts.CreateWithPassword(email, password);
            // Marks the address verified without a mailed code. The uid exists only once the
            // account has been created, so this has to come second.
            accounts.MarkVerified(account.Uid);
            registration.CreateNamelessMember(account);
        }
        catch (Refusal refusal)
        {
            // The refusal's message is a code, not prose. Two codes have their own text; any other
            // is reported as an address that the game would not accept.
            throw new WorldException(refusal.Message switch
            {
                "EMAIL_EXISTS" => $"{email} already has an account.",
                "WEAK_PASSWORD" =>
                    $"A password needs at least {Accounts.MinPasswordLength} characters, not only blanks, and no control ones.",
                _ => $"The game would not accept {email}; use an address like name@example.com.",
            });
        }
    }

    public void Ban(string nickname) => sanctions.Ban(IdOf(nickname));

    /// <summary>
    /// From the command line, AdminConsole has already held the duration above zero and to 87,600
    /// hours at most.
    /// </summary>
    public void Suspend(string nickname, TimeSpan duration) => sanctions.Suspend(IdOf(nickname), duration);

    public void Lift(string nickname) => sanctions.Lift(IdOf(nickname));

    /// <summary>The outbox, oldest first.</summary>
    public IReadOnlyList<OutboxMail> Mail() => outbox.Read();

    int IdOf(string nickname) => users.FindByName(nickname)?.Id ?? throw new WorldException($"No player is called {nickname}.");
}
