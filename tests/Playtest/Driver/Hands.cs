/*
 * Turns a named target into a point and feeds pointer and key events to the engine, stepping the
 * session until it has taken them. Presses, hovers and everything built on them go through Aim,
 * which waits for a usable point by asking InWorld or OnScreen again and again. Send then queues
 * the event and steps. A press or a key put down stays down until its release is sent, so Press
 * needs a later Release.
 */
using System.Globalization;

namespace Glimmerock.Playtest;

/// <summary>
/// Works the pointer and the keys as a player does, through the engine's input queue. Besides what <see cref="Sight"/> knows,
/// a target can be "@x,y", a point as a 1280 by 720 screenshot has it, or "world:x,y".
/// </summary>
sealed class Hands(Session session)
{
    const int DragSteps = 12;
    /// <summary>
    /// The furthest a target may move between two looks and still count as at rest.
    /// </summary>
    const float StillPixels = 2;

    public void Hover(string target) => Send(() => InputQueue.MovePointer(Aim(target, evenIfDisabled: true)));

    public void Press(string target, bool evenIfDisabled = false) =>
        Send(() => InputQueue.PressPointer(Aim(target, evenIfDisabled)));

    /// <summary>
    /// Lets go where the pointer is rather than aiming again, since the target may have moved or
    /// vanished under the press.
    /// </summary>
    public void Release()
    {
        Send(() => InputQueue.ReleasePointer(Pointer.Position));
        session.Step();
    }

    public void Hold(string target, float seconds, bool evenIfDisabled = false)
    {
        Press(target, evenIfDisabled);
        session.Pass(seconds);
        Release();
    }

    /// <summary>
    /// The target is aimed at once, and each move then starts from the pointer's current place, so
    /// every Send must be through before the next: 120 pixels go as twelve moves of 10.
    /// </summary>
    public void Drag(string target, Vector2 by)
    {
        Press(target);
        for (var i = 0; i < DragSteps; i++)
            Send(() => InputQueue.MovePointer(Pointer.Position + (by / DragSteps)));
        Release();
    }

    /// <summary>Positive notches scroll down.</summary>
    public void Wheel(string target, float notches)
    {
        Hover(target);
        Send(() => InputQueue.TurnWheel(new Vector2(0, -notches)));
    }

    public void Type(string text) => Send(() => InputQueue.TypeText(text));

    /// <summary>
    /// The click gives the field the focus, and Control+A with Backspace empties it; without them
    /// the text would join what is there.
    /// </summary>
    public void Fill(string target, string text)
    {
        Hold(target, 0);
        Strike(Key.A, KeyModifiers.Control);
        Strike(Key.Backspace);
        Type(text);
    }

    public void Strike(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Send(() => InputQueue.PressKey(key, modifiers));
        SetKey(key, down: false);
    }

    public void SetKey(Key key, bool down) => Send(down ? () => InputQueue.PressKey(key) : () => InputQueue.ReleaseKey(key));

    static Vector2 Coordinates(string text) =>
        new([.. text.Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture))]);

    /// <summary>Wheels the list that holds the target, as a player would, when the target is out of its view.</summary>
    static void ScrollTowards(string target)
    {
        // The search starts at the parent, so a list that is itself the target does not count as
        // its own holder.
        var hidden = Sight.Matching(target, node => node.Parent?.GetInParents<IWheelHandler>() is not null).FirstOrDefault();
        if (hidden?.Parent?.GetInParents<IWheelHandler>() is not Component list)
            return;

        var view = Sight.AreaOf(list.Owner).Center;
        var away = Sight.UnclippedAreaOf(hidden).Center - view;
        InputQueue.MovePointer(view);
        // One notch along the axis with the longer way to go. Y points up, so a target 300 below
        // the centre gives -1, which scrolls down; one far to the right gives -1 too. It is queued
        // without Send, which would step the session from inside Aim's own wait.
        InputQueue.TurnWheel(new Vector2(0, MathF.Sign(MathF.Abs(away.X) > MathF.Abs(away.Y) ? -away.X : away.Y)));
    }

    /// <summary>
    /// Steps at least once, even if the queue is already empty.
    /// </summary>
    void Send(Action input)
    {
        input();
        do
            session.Step();
        while (!InputQueue.IsEmpty);
    }

    /// <summary>Waits until the target is on screen, uncovered, enabled and at rest.</summary>
    Vector2 Aim(string target, bool evenIfDisabled)
    {
        if (target is ['@', .. var pixel])
            return new Vector2(Coordinates(pixel).X, Screen.Height - Coordinates(pixel).Y);

        // Kept between looks to compare them. The first look that finds the target has nothing to
        // compare with, so at least two are needed, and an obstacle clears the point and starts
        // this over.
        Vector2? point = null;
        session.Until(() =>
        {
            var before = point;
            (point, var obstacle) = target.StartsWith("world:", StringComparison.Ordinal)
                ? InWorld(target)
                : OnScreen(target, evenIfDisabled);
            return obstacle ?? (before is { } earlier
                && Vector2.Distance(earlier, point!.Value) <= StillPixels ? null : $"\"{target}\" keeps moving.");
        });
        return point!.Value;
    }

    /// <summary>
    /// Gives either a point or the reason there is none, never both. A missing camera counts as off
    /// the screen.
    /// </summary>
    static (Vector2?, string?) InWorld(string target)
    {
        var point = Camera.Main?.WorldToScreen(Coordinates(target["world:".Length..]).WithZ(0)).XY();
        return point is null || !Screen.Bounds.Contains(point.Value) ? (null, $"{target} is off the screen.")
            : UiHitTest.At(point.Value) is { } cover ? (null, $"{target} is covered by {cover}.")
            : (point, null);
    }

    static (Vector2?, string?) OnScreen(string target, bool evenIfDisabled)
    {
        var visible = Sight.Visible(target).ToList();
        if (visible.Count == 0)
        {
            // The scroll only helps a later look; this one still reports the target as missing.
            ScrollTowards(target);
            return (null, $"\"{target}\" is not on the screen.");
        }

        // A title may say the same as the button under it.
        var reachable = visible.Where(node => Sight.Receives(node, Sight.AreaOf(node).Center))
            .OrderBy(node => node.GetInParents<IClickHandler>() is null && node.GetInParents<IPressHandler>() is null).ToList();
        if (reachable.Count == 0)
            return (null, $"\"{target}\" is covered by {UiHitTest.At(Sight.AreaOf(visible[0]).Center)}.");

        // Matches that can be clicked or pressed were sorted first, so a button wins over a title
        // with its text. A node outside any Control counts as enabled.
        return reachable.Find(node => evenIfDisabled || node.GetInParents<Control>() is not { AcceptsInput: false }) is { } chosen
            ? (Sight.AreaOf(chosen).Center, null)
            : (null, $"\"{target}\" is disabled.");
    }
}
