/*
 * Writes the gem balance into a label at the start and after each OnGemsUpdate, until destruction
 * removes the handler.
 */
namespace Glimmerock.Userdata.Store;

/// <summary>Keeps a label showing the player's gems.</summary>
public sealed class UIGemsHolder : Component
{
    public required Label txtAmountGems { get; init; }

    protected override void OnStarted()
    {
        var user = Injection.Require<IGameData>().GetUserInformation();
        void Show(int newAmount, int amountAdded) => txtAmountGems.Text = $"{user.Gems}";

        // The event tells only of later changes.
        Show(user.Gems, 0);
        user.OnGemsUpdate += Show;
        DisposeOnDestroy(Disposable.Create(() => user.OnGemsUpdate -= Show));
    }
}
