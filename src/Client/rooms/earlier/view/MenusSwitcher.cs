/*
 * Closes the chat on a click of the burger or of a button in its list, and opens the side menu and
 * gem store from their own buttons. Subscriptions are made on enabling and cleared on disabling,
 * so that switching the HUD off and on does not make one click act twice.
 */
using System.Globalization;

namespace Glimmerock.WorldAreasCanvas;

/// <summary>The earlier HUD's gem counter and menus. Whatever opens over the area closes the chat.</summary>
public sealed class MenusSwitcher : Component
{
    readonly CompositeDisposable disposables = [];

    public required IReadOnlyList<Button> buttons { get; init; }
    public required Button buyButton { get; init; }
    public required Button burguerButton { get; init; }
    public required BurguerView burguerView { get; init; }
    public required ChatWindow chatView { get; init; }
    public required UIStoreManager storeManager { get; init; }
    public required RichTextLabelWidget txtCurrentGems { get; init; }

    public void UpdateGemsCounter(int amount) => txtCurrentGems.Value = amount.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnabled()
    {
        // The burger gets two subscriptions: this one closes the chat, and the next opens the
        // menu.
        foreach (var button in buttons.Append(burguerButton))
            disposables.Add(button.Clicks.Subscribe(_ => chatView.CloseChat()));
        disposables.Add(burguerButton.Clicks.Subscribe(_ => burguerView.SetActive(true)));
        disposables.Add(buyButton.Clicks.Subscribe(_ => storeManager.Open()));
        UpdateGemsCounter(Injection.Require<IGameData>().GetUserInformation().Gems);
    }

    protected override void OnDisabled() => disposables.Clear();
}
