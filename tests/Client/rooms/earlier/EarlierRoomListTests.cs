/*
 * Drives the room list popup from its areas to the instances of one area and back, against canned
 * replies. The steps of the one test build on each other: each click depends on the list that the
 * step before left in the container.
 */
using Glimmerock.PlayerRoom.Core.Services;

namespace Glimmerock.Tests;

public sealed class EarlierRoomListTests : SignedInTest
{
    [Fact]
    public void Enabled_areas_are_listed_then_their_instances_fullest_first()
    {
        new PlayerRoomModule().Init();
        Injection.Register(Stub.Of<ILanguage>(_ => "text"));
        Injection.Register(Stub.Of<IRoomLoader>(_ => Task.CompletedTask));
        Backend.Answer("GET /api/room-types",
            "{'data':[{'enabled':false,'room_name':'Shut'},{'enabled':true,'room_name':'a&b','total_members':-2}]}");
        Backend.Answer("GET /api/chat-rooms",
            "{'data':[{'id':'1','members_count':3},{'id':'2','members_count':7},{'id':'3','members_count':7}]}");
        var popup = RoomListPopupLayout.Build();
        Spawn(Ui.Screen("Hud", popup));
        var chosen = new List<string>();
        popup.OnClickRoom.Subscribe(chosen.Add);
        // Areas and instances fill the same container, so the count tells which list has arrived:
        // 1 for the one enabled area, 3 for its instances.
        List<RoomListItem> Listed(int count)
        {
            StepUntil(() => popup.container.Children.Count == count);
            return popup.container.AllInChildren<RoomListItem>();
        }

        popup.SetActive(true);
        var area = Listed(1)[0];
        // A total of -2 is shown as 0, with the grey figure.
        Assert.Equal(("0", area.littlePersonGrey), (area.countLabel.Value, area.littlePerson.Sprite));
        area.button.Click();
        Assert.Equal(["7", "7", "3"], Listed(3).Select(item => item.countLabel.Value));

        popup.back.Click();
        Listed(1)[0].button.Click();
        Listed(3)[0].button.Click();
        // Each click on the area passes on its raw name; the last click passes on an instance's
        // id. Instances 2 and 3 tie at 7 members and keep the reply's order, so 2 comes first.
        Assert.Equal(["a&b", "a&b", "2"], chosen);
        Assert.Equal("GET /api/chat-rooms?room_name=a%26b", Backend.Requests.Last().Line);
        Assert.False(popup.Owner.IsActive);
    }
}
