namespace Glimmerock.Platform;

/// <summary>Asks the player to buy or cancel. Like a phone's, the sheet stays up whatever the game's scenes do.</summary>
static class PurchaseSheet
{
    public static async Task<bool> AskAsync(Product product)
    {
        var answer = new TaskCompletionSource<bool>();
        var sheet = PurchaseSheetLayout.Build(product, bought => answer.TrySetResult(bought));
        sheet.KeepAcrossScenes();
        await answer.Task;
        sheet.Destroy();
        return answer.Task.Result;
    }
}
