namespace Glimmerock.Server;

/// <summary>
/// The gems that turn up in public rooms. Everyone who sees one appear can pick it up, once; a player in several rooms at
/// once, by several sockets, picks up one of each drop.
/// </summary>
sealed class Gems(RoomDirectory rooms, Wallet wallet, WorldSettings settings, TimeProvider time)
{
    static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    readonly Lock gate = new();
    readonly List<Gem> lying = [];
    // Timestamps of the monotonic clock, which a wall clock set back or forward leaves alone.
    long lastDrop = time.GetTimestamp();

    public void DropIfDue()
    {
        lock (gate)
        {
            if (settings.GemIntervalSeconds > 0 && time.GetElapsedTime(lastDrop).TotalSeconds >= settings.GemIntervalSeconds)
                Drop();
        }
    }

    public void Drop()
    {
        lock (gate)
        {
            lastDrop = time.GetTimestamp();
            lying.RemoveAll(HasLapsed);
            var claimed = new HashSet<int>();
            foreach (var room in rooms.PublicRooms.Where(room => room.Count > 0))
            {
                var gem = new Gem(Secret.Create(), room, lastDrop, room.Select(member => member.User.Id), claimed);
                lying.Add(gem);
                room.Broadcast("new_gem", new { body = new { token = gem.Token } });
            }
        }
    }

    /// <summary>Returns the player's new total.</summary>
    public int Claim(User user, string token)
    {
        lock (gate)
        {
            var gem = lying.Find(gem => gem.Token == token && !HasLapsed(gem));
            if (gem is null || !gem.MayClaim.Contains(user.Id) || gem.ClaimedInDrop.Contains(user.Id))
                throw Refusal.Conflict("gem_gone");

            // Taken once the reward is stored, so that a write the disk refuses leaves the gem to be claimed again.
            var total = wallet.Add(user.Id, settings.GemReward).Gems;
            gem.MayClaim.Remove(user.Id);
            gem.ClaimedInDrop.Add(user.Id);
            gem.Room.Broadcast("gem_picked", new { firebase_uid = user.Uid });
            return total;
        }
    }

    bool HasLapsed(Gem gem) => time.GetElapsedTime(gem.Dropped) >= Lifetime;

    /// <summary>The gems of one drop share who has claimed one of them.</summary>
    sealed record Gem(string Token, Room Room, long Dropped, List<int> MayClaim, HashSet<int> ClaimedInDrop);
}
