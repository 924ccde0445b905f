namespace Glimmerock.Minigames.Jump;

/// <summary>
/// Repeats layers of background upwards from where they are put, with a few tiles that leapfrog as the camera on its object
/// moves.
/// </summary>
public sealed class BackgroundLoop : Component
{
    const int Tiles = 4;
    const float LookAhead = 20;

    public required IReadOnlyList<SpriteRenderer> levels { get; init; }

    /// <summary>How far two tiles overlap.</summary>
    public float choke { get; init; }

    Camera mainCamera => field ??= this.Require<Camera>();

    protected override void OnStarted()
    {
        foreach (var level in levels)
        {
            for (var i = 0; i < Tiles; i++)
            {
                var tile =
                    new SpriteRenderer { Sprite = level.Sprite, SortingOrder = level.SortingOrder }.OnObject(level.Owner.Name
                        + i);
                Scenes.Add(tile, level.Owner).Owner.Position += new Vector3(0, PitchOf(level) * i, 0);
            }

            level.Enabled = false;
        }
    }

    protected override void OnLateUpdate()
    {
        for (var i = 0; i < levels.Count; i++)
            Leapfrog(levels[i].Owner, PitchOf(levels[i]));
    }

    float PitchOf(SpriteRenderer level) => level.WorldBounds.Height - choke;

    void Leapfrog(SceneObject level, float pitch)
    {
        var (first, last, step) = (level.Children[0], level.Children[^1], new Vector3(0, pitch, 0));
        var (top, bottom) = (Owner.Position.Y + mainCamera.Size, Owner.Position.Y - mainCamera.Size);
        if (top + LookAhead > last.Position.Y + (pitch / 2))
        {
            first.Position = last.Position + step;
            first.MoveToFront();
        }
        else if (bottom < first.Position.Y - (pitch / 2) && first.Position.Y - (pitch / 2) > level.Position.Y)
        {
            last.Position = first.Position - step;
            last.MoveToBack();
        }
    }
}
