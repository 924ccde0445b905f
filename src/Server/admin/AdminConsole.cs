/*
 * Matches the typed arguments against the known commands, calls WorldOperator and prints the
 * outcome. Success is printed only after the call returns, so a failure leaves as a WorldException
 * with no misleading line before it; a wrong command leaves the same way, carrying the usage text.
 */
using System.Globalization;
using System.Text;

namespace Glimmerock.Server;

/// <summary>The operator's commands as they are typed and answered.</summary>
static class AdminConsole
{
    const string Usage = "Usage: admin add-account EMAIL | ban NICKNAME | suspend NICKNAME [HOURS] | lift NICKNAME | mail";
    const double DefaultHours = 24;
    const double MaxHours = 24 * 3650;

    public static void Run(WorldOperator world, string[] arguments)
    {
        switch (arguments)
        {
            case ["add-account", var email]:
                world.AddAccount(email, AskPassword());
                Console.WriteLine($"{email} can sign in now.");
                break;
            case ["ban", var nickname]:
                world.Ban(nickname);
                Console.WriteLine($"{nickname} is banned.");
                break;
            // The slice takes at most one more argument: "suspend Ann" gives 24 hours, "suspend
            // Ann 1.5" gives one and a half, and anything longer falls through to the usage text.
            case ["suspend", var nickname, .. { Length: <= 1 } rest]:
                var hours = rest is [var text] ? Hours(text) : DefaultHours;
                world.Suspend(nickname, TimeSpan.FromHours(hours));
                Console.WriteLine($"{nickname} is suspended for {hours} hours.");
                break;
            case ["lift", var nickname]:
                world.Lift(nickname);
                Console.WriteLine($"{nickname} can play again.");
                break;
            case ["mail"]:
                PrintMail(world.Mail());
                break;
            default:
                throw new WorldException(Usage);
        }
    }

    /// <summary>
    /// The invariant culture makes 1.5 mean the same on every machine. Zero, negative numbers, NaN
    /// and anything above 87,600 hours are refused.
    /// </summary>
    static double Hours(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) && hours is > 0 and <= MaxHours
            ? hours
            : throw new WorldException($"{text} is not a number of hours between 0 and {MaxHours}.");

    static void PrintMail(IReadOnlyList<OutboxMail> outbox)
    {
        if (outbox.Count == 0)
            Console.WriteLine("The outbox is empty.");
        foreach (var mail in outbox)
            Console.WriteLine($"{mail.Sent.LocalDateTime:yyyy-MM-dd HH:mm}  {mail.To}  {mail.Subject}\n  {mail.Link}");
    }

    static string AskPassword()
    {
        // ReadKey throws when input is redirected, so a piped password is read as one line; input
        // that has already ended gives an empty one.
        if (Console.IsInputRedirected)
            return Console.ReadLine() ?? "";

        Console.Write("Password: ");
        var password = new StringBuilder();
        while (Console.ReadKey(intercept: true) is { Key: not ConsoleKey.Enter } key)
        {
            // Max keeps Backspace on an empty password from setting a negative length, which would
            // throw. Keys without a printable character, such as the arrows, are left out.
            if (key.Key == ConsoleKey.Backspace)
                password.Length = Math.Max(0, password.Length - 1);
            else if (!char.IsControl(key.KeyChar))
                password.Append(key.KeyChar);
        }

        // Enter was intercepted too, so the line has to be ended here.
        Console.WriteLine();
        return password.ToString();
    }
}
