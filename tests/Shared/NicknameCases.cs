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
        { "guestO12345678901234", false },
        { "guest12345678901234l", false },
        { "BiII", true },
        { "Raſael", true },
        { "ωοω", true },
        { "поре", true },
        { "ЗАК", true },
        { "3AK", true },
        { "ΓΡΑΦ", true },
        { "ГРАФ", true },
    };

    /// <summary>
    /// Pairs of names that a player may each take, and whether they read as one: then whoever comes second is told that the
    /// name is in use.
    /// </summary>
    public static readonly TheoryData<string, string, bool> Alike = new()
    {
        { "BiII", "Bill", true },
        { "Raſael", "Rafael", true },
        { "υνο", "uvo", true },
        { "γογο", "yoyo", true },
        { "ωοω", "wow", true },
        { "поре", "nope", true },
        { "гоь", "rob", true },
        { "ЗАК", "3AK", true },
        { "ΓΡΑΦ", "ГРАФ", true },
        { "ΠΑΠΑ", "ПАПА", true },
        { "Raſael", "rafael", true },
        { "rn.x", "m.x", true },
        { "Bill", "bill", true },

        // In capitals, as well as as typed: CHRlS reads as CHRIS, which is Chris.
        { "Chris", "CHRlS", true },
        { "Bill", "BlLL", true },
        { "Villain691", "VLLLALN691", true },
        { "BiII", "BILL", true },
        { "bill", "biii", true },
        { "Bill", "Bell", false },
        { "Rafael", "Rasael", false },
        { "Nope", "Поре", false },
    };
}
