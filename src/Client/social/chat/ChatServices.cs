namespace Glimmerock.ChatView.Infrastructure;

/// <summary>The chat's limits and name colours, and a copy of the public log that outlives the room.</summary>
public sealed class ChatServices : IChatServices
{
    public const int maxMessageLenght = 144;

    const float minMessageSeconds = 1;
    const float messageToSecondsMultiplier = 5;
    const string glimmerockBlackHex = "#000000";
    const string glimmerockBlueHex = "#33BCD2";
    const string glimmerockWineHex = "#7A1602";
    const string glimmerockGreenHex = "#82CB34";
    const string glimmerockOrangeHex = "#ED4F39";

    // Black comes first so that it is never the first draw; green is there twice to be drawn more often.
    static readonly string[] colorsHex =
        [glimmerockBlackHex, glimmerockBlueHex, glimmerockWineHex, glimmerockGreenHex, glimmerockGreenHex, glimmerockOrangeHex];

    public static string? ChatHistory { get; set; }

    /// <summary>
    /// What the player sent that the world had not handed back when the connection was lost, which the next chat window
    /// shows as not sent, or as perhaps not sent.
    /// </summary>
    public static List<UnsentLine> Unsent { get; } = [];

    /// <summary>The saved log has been restored once, and goes with the next restore.</summary>
    public static bool ClearHistory { get; set; }

    public static List<Color> GetChatColorsList() =>
        [.. colorsHex.Select(hex => Color.TryParse(hex, out var color) ? color : Color.Black)];

    public float MessageToSeconds(string message) =>
        MathF.Max(message.Length / (float)maxMessageLenght * messageToSecondsMultiplier, minMessageSeconds);
}
