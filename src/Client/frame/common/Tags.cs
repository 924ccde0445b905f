/*
 * Holds the tag texts as compile-time constants, so they can serve as case labels, and code built
 * against one carries its text until that code is compiled again.
 */
namespace Glimmerock.Frame.Common;

/// <summary>The tags that triggers and hit tests in rooms and minigames compare.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string PlayerFeet = "PlayerFeet";
    public const string Chair = "Chair";
    public const string Furniture = "Furniture";
    public const string AI = "AI";
    public const string SpecialPlatform = "SpecialPlatform";
    public const string Platform = "Platform";
    public const string PowerUp = "PowerUp";
    public const string Goal = "Goal";
    public const string BubblePrivateChat = "BubblePrivateChat";
    public const string Coin = "Coin";
}
