using System.Collections.Concurrent;

namespace Glimmerock.Engine;

/// <summary>
/// Where the host reports what the player does, from any thread. Positions are screen pixels from the bottom left.
/// The events take effect, in order, in the next step.
/// </summary>
public static class InputQueue
{
    static readonly ConcurrentQueue<Event> events = new();

    enum Kind { Move, Press, Release, Wheel, KeyDown, KeyUp, Text }

    public static bool IsEmpty => events.IsEmpty;

    public static void MovePointer(Vector2 position) => events.Enqueue(new Event(Kind.Move, position));

    public static void PressPointer(Vector2 position) => events.Enqueue(new Event(Kind.Press, position));

    public static void ReleasePointer(Vector2 position) => events.Enqueue(new Event(Kind.Release, position));

    /// <summary>In notches; y is positive when the wheel turns away from the player.</summary>
    public static void TurnWheel(Vector2 notches) => events.Enqueue(new Event(Kind.Wheel, notches));

    /// <summary>Report the system's key repeats too: a press of a key that is down counts as one.</summary>
    public static void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        events.Enqueue(new Event(Kind.KeyDown, Key: key, Modifiers: modifiers));

    public static void ReleaseKey(Key key) => events.Enqueue(new Event(Kind.KeyUp, Key: key));

    public static void TypeText(string text) => events.Enqueue(new Event(Kind.Text, Text: text));

    internal static void Dispatch()
    {
        Pointer.BeginStep();
        Keyboard.BeginStep();

        // Code that polls the pointer can see one press a step, so a second one waits rather than being lost.
        while (events.TryPeek(out var next) && (next.Kind != Kind.Press || Pointer.CanPress))
        {
            events.TryDequeue(out _);
            Guarded.Call(next, Apply);
        }

        PointerRouter.UpdateHover();
    }

    internal static void Reset()
    {
        events.Clear();
        Pointer.Reset();
        Keyboard.Reset();
    }

    static void Apply(Event e)
    {
        switch (e.Kind)
        {
            case Kind.Move: Pointer.Move(e.Vector); break;
            case Kind.Press: Pointer.Press(e.Vector); break;
            case Kind.Release: Pointer.Release(e.Vector); break;
            case Kind.Wheel: Pointer.TurnWheel(e.Vector); break;
            case Kind.KeyDown: Keyboard.Press(e.Key, e.Modifiers); break;
            case Kind.KeyUp: Keyboard.Release(e.Key); break;
            case Kind.Text: Keyboard.Type(e.Text); break;
        }
    }

    readonly record struct Event(Kind Kind, Vector2 Vector = default, Key Key = default,
        KeyModifiers Modifiers = default, string Text = "");
}
