namespace Glimmerock.Platform;

/// <summary>The stand-in for a provider's sign-in page: the profile's accounts, a new one, or cancel.</summary>
static class AccountChooserLayout
{
    const float RowHeight = 72;

    public static SceneObject Build(
        ChooserTexts texts, string providerId, IReadOnlyList<StandInAccount> accounts, Action<StandInAccount?> answer)
    {
        var provider = providerId.Split('.')[0];
        var rows = Ui.Column(accounts.Select(account => Row(account).OnClick(() => answer(account)))).Spacing(8);
        var list = Ui.Scroll("Accounts", rows).Height(Math.Min(accounts.Count, 3.5f) * (RowHeight + 8));
        list.SetActive(accounts.Count > 0);

        return Ui.Screen("AccountChooser", CanvasOrder.Platform, Ui.Modal("Sheet", Ui.Card(
            Ui.Row(Ui.Picture($"ui/provider_{provider}"), Ui.Title(texts.Title)),
            Ui.Note(texts.Note).FillWidth(),
            list,
            Ui.Row(
                Ui.QuietButton("CancelAccount").Captioned(texts.Cancel).With(new WayOut()).OnClick(() => answer(null)),
                Ui.PrimaryButton("NewAccount", "user_add").Captioned(texts.NewAccount)
                    .OnClick(() => answer(StandInAccount.Create()))))
            .Width(560)));
    }

    static Button Row(StandInAccount account) => Ui.Strip(
            Ui.Icon("user", 32, Palette.Brand),
            Ui.Column(Ui.Text(account.Name).Bold().Left(), Ui.Note(account.Email).Left()).Spacing(0).FillWidth())
        .Height(RowHeight).Pressable("Account");
}
