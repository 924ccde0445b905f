namespace Glimmerock.Rooms.Avatars;

/// <summary>
/// One seat, of a room or of a piece of furniture. Its object lies on the floor below it and mirrors to face left.
/// </summary>
public sealed class Chair : Component
{
    static readonly List<Chair> present = [];

    bool occupied;

    /// <summary>Every seat that is active now.</summary>
    public static IReadOnlyList<Chair> Present => present;

    public float sitX { get; init; }
    public float sitY { get; init; } = 0.5f;

    /// <summary>An avatar this near to its spot sits down.</summary>
    public float chairSittingLeaway { get; init; } = 0.1f;

    /// <summary>Drawn over the sitter, and only then.</summary>
    public SpriteRenderer? armRest { get; init; }

    public AvatarSittingController? avatarSitting { get; private set; }

    /// <summary>1 for right, -1 for left.</summary>
    public int Facing => Owner.WorldScale.X > 0 ? 1 : -1;

    /// <summary>Of equally near ones, the first.</summary>
    /// <param name="within">None at this distance or further counts.</param>
    public static Chair? Nearest(IReadOnlyList<Chair> chairs, Func<Chair, Vector2> placeOf, Vector2 point,
        float within = float.MaxValue)
    {
        var (best, bestDistance) = ((Chair?)null, within);
        for (var i = 0; i < chairs.Count; i++)
        {
            if (Vector2.Distance(placeOf(chairs[i]), point) is var distance && distance < bestDistance)
                (best, bestDistance) = (chairs[i], distance);
        }

        return best;
    }

    /// <summary>Where the sitter's bottom rests.</summary>
    public Vector2 GetSitpoint() => Owner.Position.XY() + (Owner.LocalScale.XY() * new Vector2(sitX, sitY));

    public float GetChairSittingLeaway() => chairSittingLeaway;

    public bool IsOccupied() => occupied &= avatarSitting.IsAlive();

    public void SetChairOccupied(bool occupied, AvatarSittingController? avatarSitting)
    {
        (this.occupied, this.avatarSitting) = (occupied, avatarSitting);
        armRest?.Enabled = occupied;
    }

    protected override void OnCreated() => armRest?.Enabled = false;

    protected override void OnEnabled() => present.Add(this);

    protected override void OnDisabled() => present.Remove(this);
}
