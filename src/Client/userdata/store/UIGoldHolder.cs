/*
 * Writes the gold balance into a label at the start and after each OnGoldUpdate, until destruction
 * removes the handler from the user's record.
 */
namespace Glimmerock.Userdata.Store;

/// <summary>Keeps a label showing the player's gold.</summary>
public sealed class UIGoldHolder : Component
{
    public required Label txtAmountGold { get; init; }

    protected override void OnStarted()
    {
        var user = Injection.Require<IGameData>().GetUserInformation();
        void Show(int newAmount, int amountAdded) => txtAmountGold.Text = $"{user.Gold}";

        // Shows the balance held before any event.
        Show(user.Gold, 0);
        user.OnGoldUpdate += Show;
        DisposeOnDestroy(Disposable.Create(() => user.OnGoldUpdate -= Show));
    }
}
