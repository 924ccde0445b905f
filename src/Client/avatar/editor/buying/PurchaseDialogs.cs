namespace Glimmerock.Avatar;

/// <summary>What the dialog says when clothes, a pet or furniture cannot be bought.</summary>
public static class PurchaseDialogs
{
    static ILanguage Language => Injection.Require<ILanguage>();

    extension(UIDialogPanel dialog)
    {
        /// <param name="textKey">Its text takes the missing amount.</param>
        public void OpenGemShortage(string textKey, int missing, Action openGemStore) =>
            OpenShortage(dialog, textKey, missing, openGemStore, reword: null);

        /// <summary>Gold is not for sale, so this has no buttons.</summary>
        /// <param name="textKey">That of a text about gems, which is reworded.</param>
        public void OpenGoldShortage(string textKey, int missing) =>
            OpenShortage(dialog, textKey, missing, null, text => RewordForGold(text, Language.GetCurrentLanguage()));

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

    static void OpenShortage(UIDialogPanel dialog, string textKey, int missing, Action? openGemStore,
        Func<string, string>? reword)
    {
        var title = Language.GetTextByKey(LangKeys.STORE_YOU_NEED_MORE_GEMS);
        var text = string.Format(Language.GetTextByKey(textKey), missing);
        dialog.Open(reword?.Invoke(title) ?? title, reword?.Invoke(text) ?? text,
            Language.GetTextByKey(LangKeys.STORE_GET_MORE_GEMS),
            Language.GetTextByKey(LangKeys.STORE_CANCEL), openGemStore, null, openGemStore is not null);
    }
}
