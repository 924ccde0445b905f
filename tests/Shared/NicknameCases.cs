namespace Glimmerock.Tests;

/// <summary>
/// Names that the game's rule lets a player take, and names that it refuses. The world and the client each hold the rule and
/// each check it against this one table.
/// </summary>
public static class NicknameCases
{
    public static readonly TheoryData<string, bool> Allowed = new()
    {
        { "Bruno31", true },
        { "ana", true },
        { "IRMAK", true },
        { "İrmak", true },
        { "ırmak", true },
        { "Çağrı", true },
        { "João", true },
        { "Núñez", true },
        { "Ωμέγα", true },
        { "Вадим", true },
        { "Ann.Lee-2_b", true },
        { "Ann Lee", true },
        { "abcdefghijklmnopqrst", true },
        { "ab", false },
        { "abcdefghijklmnopqrstu", false },
        { "Вruno31", false },
        { "Bοb", false },
        { "ΑлеX", false },
        { "דוד", false },
        { "محمد", false },
        { "太郎太郎", false },
        { "ann😀", false },
        { "ann١٢٣", false },
        { "ann  lee", false },
        { " ann", false },
        { "ann!", false },
        { "e\u0301ric", false },
        { "guest123456789012345", false },
        { "GUEST123456789012345", false },
        { "guest12345", true },
    };
}
