namespace Glimmerock.Playtest;

/// <summary>A player who does anything at all, mostly to whatever can be pressed.</summary>
sealed class RandomPlayer(Session session, Hands hands, int seed)
{
    // In game time. A wait that the player can end, such as a dialog's, does not count.
    const double LongestOverlaySeconds = 120;

    static readonly Key[] keys = [Key.Escape, Key.Enter, Key.Tab, Key.Space, Key.Left, Key.Right, Key.Up, Key.Backspace];
    static readonly string[] words = ["hello", "Coral7", "sam@example.com", "<b>şğı</color>", "🦄 {0} [username]", " "];

    readonly Random random = new(seed);
    readonly SortedSet<string> pressed = [];
    double overlayWasDown = Clock.Time;

    /// <summary>The last point on someone in the room, which is held for as long as it takes to open their card.</summary>
    string? AvatarPoint { get; set; }

    public void Play(int moves)
    {
        for (var move = 0; move < moves; move++)
        {
            Move(AnyPoint());
            session.Step(random.Next(5) == 0 ? 45 : random.Next(6));
            WatchOverlay();
        }

        session.Until(() => WatchOverlay() ? "The loading overlay stays up." : null);

        // Says how far it got, since what a seed reaches is decided by timing as much as by the seed.
        Log.Info($"Random play pressed {string.Join(", ", pressed)}");
    }

    void Move(string point)
    {
        if (point == AvatarPoint)
        {
            hands.Hold(point, 0.6f);
            return;
        }

        switch (random.Next(20))
        {
            case 0 or 1: hands.Hold(point, 0.6f); break;
            case 2: hands.Drag(point, new Vector2(random.Next(-300, 300), random.Next(-300, 300))); break;
            case 3: hands.Wheel(point, random.Next(-4, 5)); break;
            case 4 or 5: hands.Strike(keys[random.Next(keys.Length)]); break;
            case 6 or 7: hands.Type(words[random.Next(words.Length)]); break;
            default: hands.Hold(point, 0); break;
        }
    }

    string AnyPoint()
    {
        // A long press on someone in the room opens their card, which nothing else on the screen leads to.
        if (random.Next(10) == 0 && CurrentRoom.Instance is { IsBuilt: true } room && room.AvatarsManager.Avatars is
            { Count: > 0 } avatars && Camera.Main?.WorldToScreen(avatars[random.Next(avatars.Count)].Owner.Position
            + Vector3.UnitY).XY() is { } body && Screen.Bounds.Contains(body) && UiHitTest.At(body) is null)
        {
            pressed.Add("avatar");
            return AvatarPoint = $"@{(int)body.X},{(int)(Screen.Height - body.Y)}";
        }

        var pressable = Sight.Pressable().ToList();
        var target = pressable.Count > 0 && random.Next(4) > 0 ? pressable[random.Next(pressable.Count)] : null;
        if (target is not null)
            pressed.Add(target.Name);
        var point = target is not null
            ? Sight.AreaOf(target).Center
            : new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));
        return $"@{(int)point.X},{(int)(Screen.Height - point.Y)}";
    }

    /// <returns>Whether the overlay is up with nothing over it to answer.</returns>
    bool WatchOverlay()
    {
        var isUp = Scenes.Find<LoadingBehaviour>()?.isloading() == true && !Sight.Pressable().Any();
        if (!isUp)
            overlayWasDown = Clock.Time;
        else if (Clock.Time - overlayWasDown > LongestOverlaySeconds && !OutsideWork.IsBusy)
            session.Until(() => Scenes.Find<LoadingBehaviour>()?.isloading() == true ? "The loading overlay stays up." : null);
        return isUp;
    }
}
