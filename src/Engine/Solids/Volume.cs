namespace Glimmerock.Engine;

/// <summary>
/// A region in three dimensions that notices others. Nothing bounces: whoever listens to <see cref="Entered"/> or
/// <see cref="Exited"/> is told, in the physics step, of the boxes that begin and cease to touch it.
/// </summary>
public abstract class Volume : Component
{
    private protected static readonly List<BoxVolume> Boxes = [];

    readonly List<BoxVolume> touching = [];

    public event Action<BoxVolume>? Entered;

    public event Action<BoxVolume>? Exited;

    private protected abstract bool Touches(BoxVolume box);

    protected internal override void OnEnabled() => GameLoop.SimulatingPhysics += Sense;

    protected internal override void OnDisabled()
    {
        GameLoop.SimulatingPhysics -= Sense;
        touching.Clear();
    }

    void Sense()
    {
        if (Entered is null && Exited is null)
            return;

        using var boxes = new Scratch<BoxVolume>();
        boxes.Items.AddRange(Boxes);
        touching.RemoveAll(static box => !box.IsRunning);
        foreach (var box in boxes.Items)
        {
            var touches = box != this && IsRunning && box.IsRunning && Touches(box);
            if (touches && !touching.Contains(box))
            {
                touching.Add(box);
                Guarded.Raise(Entered, box);
            }
            else if (!touches && touching.Remove(box))
            {
                Guarded.Raise(Exited, box);
            }
        }
    }
}
