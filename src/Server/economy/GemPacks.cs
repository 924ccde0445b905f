namespace Glimmerock.Server;

/// <summary>Credits the gem store's packs. No money is involved, so a receipt is good if nobody has used it yet.</summary>
sealed class GemPacks(Database database, Wallet wallet)
{
    const int MinTokenLength = 16;

    static readonly int[] GemsByTier = [500, 2000, 3750, 8750, 19000, 50000];

    public bool Redeem(int userId, string productId, string token) => database.Transact(() =>
    {
        var gems = GemsByTier
            .Where((_, index) => productId.EndsWith($"store_gems_tier_{index + 1}", StringComparison.OrdinalIgnoreCase))
            .FirstOrDefault();
        if (gems == 0 || token.Length < MinTokenLength)
            return false;
        if (database.Execute("INSERT OR IGNORE INTO spent_receipts VALUES (@hash)", new { hash = Secret.Hash(token) }) == 0)
            return false;

        wallet.Add(userId, gems);
        return true;
    });
}
