namespace Glimmerock.Avatar.Editor.Buying;

/// <summary>What the dialog says when clothes, a pet or furniture cannot be bought.</summary>
public static class PurchaseDialogs
{
    const string GemArt = "ui/short_of_gems", GoldArt = "ui/short_of_gold";

    static ILanguage Language => Injection.Require<ILanguage>();

    extension(UIDialogPanel dialog)
    {
        /// <param name="textKey">Its text takes the missing amount.</param>
        public void OpenGemShortage(string textKey, int missing, Action openGemStore) =>
            OpenShortage(dialog, textKey, missing, LangKeys.STORE_GET_MORE_GEMS, openGemStore, reword: null, GemArt);

        /// <summary>Gold is not for sale, so the dialog only says how much is missing and has no buttons.</summary>
        /// <param name="textKey">That of a text about gems, which is reworded.</param>
        public void OpenGoldShortage(string textKey, int missing) =>
            OpenShortage(dialog, textKey, missing, LangKeys.STORE_GET_MORE_GEMS, onAccept: null,
                text => RewordForGold(text, Language.GetCurrentLanguage()), GoldArt);

        /// <param name="buyer">The class that sent the purchase, for the log.</param>
        public void ReportFailedPurchase(string buyer, Exception error)
        {
            Injection.Require<IDebugConsole>().ErrorLog($"{buyer}:Purchase", "Purchase failed", error.Message);
            if (!dialog.IsDestroyed)
                dialog.OpenUnexpectedError();
        }

        public void OpenUnexpectedError() => dialog.Open(Language.GetTextByKey(LangKeys.COMMON_LABEL_OOPS_WERE_SO_SORRY),
            Language.GetTextByKey(LangKeys.COMMON_LABEL_THERE_WAS_AN_UNEXPECTED_ERROR), "", "", null, null, false);
    }

    public static string RewordForGold(string text, string language) => text
        .Replace("gems", "gold")
        .Replace("gemas", language == "es" ? "monedas" : "ouro")
        .Replace("mücevher", "Altın")
        .Replace("Gems", "gold")
        .Replace("Gemas", language == "es" ? "Monedas" : "ouro")
        .Replace("Mücevher", "Altın");

    static void OpenShortage(UIDialogPanel dialog, string textKey, int missing, string acceptKey, Action? onAccept,
        Func<string, string>? reword, string art)
    {
        var title = Language.GetTextByKey(LangKeys.STORE_YOU_NEED_MORE_GEMS);
        var text = string.Format(Language.GetTextByKey(textKey), missing);
        dialog.Open(reword?.Invoke(title) ?? title, reword?.Invoke(text) ?? text, Language.GetTextByKey(acceptKey),
            Language.GetTextByKey(LangKeys.STORE_CANCEL), onAccept, null, onAccept is not null, art);
    }
}
