/*
 * Compares the packaged walk graphs with fresh bakes, then exercises the room mask, background
 * music, chair list and rescan on small hand-made scenes. The mask and music views share one
 * RoomsData and need LoadRoom before they answer for a room; the chair list needs time to pass,
 * and the walk grid an explicit UpdateMesh.
 */
using Glimmerock.PlayerRoom.Delivery;

namespace Glimmerock.Tests;

public sealed class AreaTests : SignedInTest
{
    [Fact]
    public void Every_baked_graph_is_up_to_date_and_reaches_the_seats()
    {
        foreach (var id in RoomsData.Packaged.List.Select(area => area.roomId))
        {
            Assert.Equal(AreaLayout.BakeGraph(id), RoomsData.ReadGraph(id));
            var grid = WalkGrid.FromBytes(RoomsData.ReadGraph(id));
            Assert.Equal(RoomsData.ReadGraph(id), grid.ToBytes());
            // NearestReachable gives back the seat's own point only if a walk from (3, -1) gets
            // there.
            Assert.All(RoomTemplates.PlanOf(id).Seats,
                seat => Assert.Equal(seat.Sit.AsPoint(), grid.NearestReachable(new(3, -1), seat.Sit.AsPoint())));
        }
    }

    [Fact]
    public void The_mask_says_where_items_stand_and_which_music_plays()
    {
        var pixels = Texture.FromColors(3, 1,
            [Color.FromBytes(128, 0, 0), Color.FromBytes(127, 0, 0), Color.FromBytes(0, 0, 255)]);
        var data = new RoomsData([new RoomData
        {
            roomId = "park",
            mask = Sprite.FromTexture(pixels, new Vector2(1 / 3f, 0), pixelsPerUnit: 1),
            musicClipKey = "music/plaza",
            musicPerArea = [new("near", new Color(0, 0, 0.95f)), new("exact", new Color(0, 0, 1))],
        }], "park");
        // Pivot 1/3 at x = 10 and one pixel per unit spread the mask over x 9 to 12, so 9.5 reads
        // red 128, 10.5 red 127 and 11.5 blue 255.
        var mask = Spawn(new RoomMaskView { RoomsData = data, maskRenderer = new SpriteRenderer().OnObject("Mask").At(10, 0) }
            .OnObject("View"));
        var background =
            new RoomBackgroundView { RoomsData = data, backgroundRenderer = new SpriteRenderer(), player = mask.Owner };
        mask.Write();
        background.Read();
        Assert.False(mask.CanPlace(new(9.5f, 0)));
        Assert.False(background.GetBestSong(default).HasValue);

        mask.LoadRoom("PARK");
        background.LoadRoom("park");
        Assert.True(mask.CanPlace(new(9.5f, 0)));
        Assert.False(mask.CanPlace(new(10.5f, 0)));
        // The pixel at 10.5 has no blue and falls back to the room's clip; at 11.5 both colours
        // are close enough, and the earlier entry beats the exact one.
        Assert.Equal(["music/plaza", "near"], new[] { 10.5f, 11.5f }.Select(x => background.GetBestSong(new(x, 0)).Value));

        // An unknown room logs an error and leaves the park mask in use.
        mask.LoadRoom("moon");
        Assert.Equal(["There is no room for moon"], TakeErrors());
        Assert.True(mask.CanPlace(new(9.5f, 0)));
        mask.Owner.DestroyNow();
        Assert.Null(Injection.Get<IRoomMask>());
    }

    [Fact]
    public void The_first_chairs_manager_lists_the_seats_after_a_second()
    {
        var (left, right) = (Spawn(new Chair().OnObject("Left").At(-1, 0)), Spawn(new Chair().OnObject("Right").At(1, 0)));
        var (first, second) = (Spawn(new ChairsManager().OnObject("First")), Spawn(new ChairsManager().OnObject("Second")));
        Assert.Null(first.GetClosestChair(default));
        Pass(1.1f);

        Assert.True(second is { IsDestroyed: true, Owner.IsDestroyed: false });
        // At 0 both seats are equally far and left wins; at 200,000 left comes back although right
        // is nearer.
        Assert.Equal([left, right, left], new[] { 0, 5, 200_000 }.Select(x => first.GetClosestChair(new(x, 0))));
    }

    [Fact]
    public void The_test_stand_rescans_only_under_its_own_collider()
    {
        var stand = Spawn(new PathfindingTest { avatarTemplate = RoomAvatarLayout.Template }
            .OnObject("Stand").With(Collider.Of(new Rect(2, -5, 2, 5))));
        Spawn(Collider.Of(new Rect(-20, -1.5f, 40, 1)).OnObject("Fence").OnLayer(Layer.Wall));
        Step(2);
        Assert.True(WalkGrid.Active!.IsWalkable(new(3, -1)));

        // Fence and stand overlap at (3, -1); (1.5, -1) is under the fence but outside the stand's
        // x 2 to 4, so it stays walkable.
        stand.UpdateMesh();
        Assert.False(WalkGrid.Active.IsWalkable(new(3, -1)));
        Assert.True(WalkGrid.Active.IsWalkable(new(1.5f, -1)));
        Assert.False(WalkGrid.Active.IsWalkable(new(14, -4.5f)));
    }
}
