namespace Glimmerock.Avatar.Pets;

/// <summary>
/// Where a pet stands by its owner: beside the legs and a little lower, so that it is drawn in front of them without covering
/// them, on a side where it covers nobody else's either.
/// </summary>
static class PetPlace
{
    /// <summary>Nearer than this to another player's feet, a pet is drawn over their legs.</summary>
    public const float Gap = 0.9f;

    /// <summary>Within the distance at which a pet stops following.</summary>
    static readonly Vector2 Aside = new(0.8f, -0.2f);

    /// <param name="side">-1 for the owner's left on the screen, 1 for the right.</param>
    public static Vector2 Beside(Vector2 owner, int side) => owner + (Aside with { X = Aside.X * side });

    /// <summary>The side asked for, else the other one, wherever the floor reaches and nobody else stands too near.</summary>
    /// <returns>Null when neither side will do.</returns>
    public static Vector2? Free(Vector2 owner, int side, IEnumerable<Vector2> others, WalkGrid? grid)
    {
        var near = others.ToList();
        foreach (var turn in new[] { side, -side })
        {
            var spot = Beside(owner, turn);
            var reached = grid?.NearestReachable(owner, spot) ?? spot;
            if (Vector2.Distance(reached, spot) < 0.05f && near.All(other => Vector2.Distance(other, spot) >= Gap))
                return spot;
        }

        return null;
    }

    /// <summary>The feet of everyone in the room but the pet's owner.</summary>
    public static IEnumerable<Vector2> OthersThan(SceneObject? owner) =>
        (CurrentRoom.Instance?.Roster?.Avatars ?? []).Where(avatar => avatar.Owner != owner && avatar.Owner.IsAlive())
        .Select(avatar => avatar.Owner.Position.XY());
}
