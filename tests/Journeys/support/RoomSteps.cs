namespace Glimmerock.Journeys;

/// <summary>Ways into rooms, and what can be waited for there. The floor is clicked as "world:x,y".</summary>
public static class RoomSteps
{
    /// <summary>Signs a game that has just been launched in: as a new member with this nickname, or else as a guest.</summary>
    public static async Task<GameClient> EnterPlaza(this GameClient game, string? nickname = null)
    {
        await (nickname is null ? game.SignInAsGuest() : game.SignInAsMember(nickname));
        return await game.UntilRoom("Plaza");
    }

    public static async Task<GameClient> EnterOwnHouse(this GameClient game, string? nickname = null) =>
        await (await game.EnterPlaza(nickname)).GoHome();

    public static async Task<GameClient> GoHome(this GameClient game)
    {
        await game.Click("BtnHome");
        await game.Expect(true, "at-home");
        return game;
    }

    public static async Task<GameClient> GoToPlace(this GameClient game, string template)
    {
        await game.Ask("go-to-place", template);
        return await game.UntilRoom(template);
    }

    /// <summary>Clicks through the pages about the chat that a first launch shows.</summary>
    public static async Task ReadChatPages(this GameClient game)
    {
        foreach (var (page, button) in new[] { "NextPage", "NextPage", "Ready" }.Index())
        {
            await game.Until(button);
            await game.Screenshot($"onboarding/chat-page-{page + 1}");
            await game.Click(button);
        }
    }

    /// <summary>
    /// Clicks the floor at "x,y", as a player would: first a stretch at a time towards it while it may lie beyond the edge
    /// of the screen or under the buttons along it.
    /// </summary>
    public static async Task WalkToward(this GameClient game, string place)
    {
        const float Stride = 2.5f;
        static float[] Point(string text) =>
            [.. text.Split(',').Select(number => float.Parse(number, System.Globalization.CultureInfo.InvariantCulture))];

        var goal = Point(place);
        for (var stretch = 0; stretch < 12; stretch++)
        {
            var at = Point(await game.Ask("avatar-at", game.Name));
            var (dx, dy) = (goal[0] - at[0], goal[1] - at[1]);
            var length = MathF.Sqrt((dx * dx) + (dy * dy));
            if (length <= Stride)
                break;

            var (x, y) = (at[0] + (dx / length * Stride), at[1] + (dy / length * Stride));
            await game.Click(FormattableString.Invariant($"world:{x:0.##},{y:0.##}"));
            await game.Wait(1);
        }

        await game.Click($"world:{place}");
    }

    /// <summary>Clicks the floor at "x,y" and waits until the own avatar stands there.</summary>
    public static async Task WalkTo(this GameClient game, string place)
    {
        await game.Click($"world:{place}");
        await game.Expect(place, "avatar-at", game.Name);
    }

    /// <summary>Waits until a room of this template is ready and uncovered.</summary>
    public static async Task<GameClient> UntilRoom(this GameClient game, string template)
    {
        await game.Expect(template, "room");
        return game;
    }

    /// <summary>Waits until the member is in the room and at rest, as after stepping aside on arrival.</summary>
    public static Task UntilStill(this GameClient game, string nickname) => game.Expect(true, "avatar-still", nickname);

    /// <summary>From a room, into the avatar editor by the wardrobe's "change look".</summary>
    public static async Task OpenWardrobe(this GameClient game)
    {
        await game.Click("BtnAvatar");
        await game.Click("ChangeLook");
        await game.UntilScene("AvatarCustomization");
    }

    /// <param name="state">As on the wire, or "absent".</param>
    public static Task UntilAvatar(this GameClient game, string nickname, string state) =>
        game.Expect(state, "avatar-state", nickname);

    /// <summary>In one's own house: places a piece from the store's tab with this number, buying it first if asked to.</summary>
    public static async Task PlacePiece(this GameClient game, int tab, string piece, string at, bool buy)
    {
        var before = int.Parse(await game.Ask("pieces"));
        await game.Click("BrtnFurnitures");
        await game.Click($"Type{tab}");
        await game.Click($"Furniture/{piece}");
        await game.Click($"world:{at}");
        await game.Click("PlacePiece");
        if (buy)
            await game.Click("ConfirmBuy");
        await game.Expect(before + 1, "pieces");
    }
}
