/*
 * Shows the backdrop of the loaded area and picks its music. Write offers this view as the area's
 * background, and Read fetches the music player and the mask through which zones are told apart.
 * On each update the player's position goes through GetBestSong to Play, which starts a track only
 * when the key changes.
 */
using Glimmerock.PlayerRoom.View;

namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>Draws the loaded area, and plays the music of the zone in which the player stands.</summary>
public sealed class RoomBackgroundView : RoomViewComponent, IRoomBackground
{
    const float SameColor = 0.1f;
    const float MusicFadeSeconds = 0.5f;

    IMusicPlayer? musicPlayer;
    IRoomMask? roomMask;

    public required SpriteRenderer backgroundRenderer { get; init; }
    public required SceneObject player { get; init; }

    public string song { get; private set; } = "";

    public Rect Bounds => backgroundRenderer.WorldBounds;

    public override void Write() => Injection.Register<IRoomBackground>(this).DisposeWith(this);

    public override void Read() => (musicPlayer, roomMask) = (Injection.Get<IMusicPlayer>(), Injection.Get<IRoomMask>());

    public Maybe<string> GetBestSong(Vector2 position)
    {
        if (RoomData.OrDefault() is not { } area)
            return Maybe<string>.Nothing;

        for (var i = 0; i < area.musicPerArea.Count; i++)
        {
            // Without a mask service the left side is null and the comparison false, so the loop
            // ends and the area's own track is used.
            if (roomMask?.ColorDistance(area.musicPerArea[i].color, position) < SameColor)
                return area.musicPerArea[i].trackId;
        }

        return area.musicClipKey;
    }

    protected override void DidLoadRoom() => RoomData.Do(area =>
    {
        backgroundRenderer.Sprite = area.background;
        Play(area.musicClipKey);
    });

    protected override void OnUpdate() => Play(GetBestSong(player.Position.XY()).OrElse(""));

    void Play(string key)
    {
        // An empty key leaves the present track playing.
        if (key == "" || key == song)
            return;

        song = key;
        musicPlayer?.Play(AudioClip.Get(key), MusicFadeSeconds);
    }
}
