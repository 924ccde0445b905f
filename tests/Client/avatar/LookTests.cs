/*
 * Checks how an avatar's look is written out, read back and compared with what the player owns.
 * Each test changes an AvatarCustomizationData through its own methods, then compares the flat web
 * form or the DataUnits it yields, so a reader that disagrees with the writer shows up here. The
 * flat form puts an id and colour per part side by side, while the join-room form nests the id in
 * an object for each part.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

public class LookTests : SignedInTest
{
    [Fact]
    public void The_default_look_is_saved_in_the_flat_form() => Assert.Equal(
        "{'avatar':{'body_id':1000,'skin_color':24,'eyes_id':1100,'eye_color':4,'ear_id':1200,'eyebrows_id':1300,"
        + "'hair_id':1400,'hair_color':15,'head_id':1500,'lips_id':1600,'lip_color':0,'nose_id':1700,'shirt_id':1800,"
        + "'pants_id':1900,'dress_id':null,'shoes_id':2100,'glasses_id':null,'accesory_id':null}}",
        Compact(new AvatarCustomizationData().GetSerializeDataWebClient().ToString()));

    /// <summary>
    /// Hair starts as item 1 with colour 15. A readable id of 0, as text or number, is taken; a
    /// missing colour then gives 0, but an explicit null leaves 15. Without an id the colour 9 is
    /// ignored too. The unknown id 99 leaves the shirt at item 1 but ends the glasses at -1.
    /// </summary>
    [Theory]
    [InlineData("{'hair':{'id_in_game':'0'},'hair_color':9}", ItemType.HAIR, 0, 9)]
    [InlineData("{'hair':{'id_in_game':0}}", ItemType.HAIR, 0, 0)]
    [InlineData("{'hair':{'id_in_game':0},'hair_color':null}", ItemType.HAIR, 0, 15)]
    [InlineData("{'hair':{},'hair_color':9}", ItemType.HAIR, 1, 15)]
    [InlineData("{'hair_color':9}", ItemType.HAIR, 1, 15)]
    [InlineData("{'shirt':{'id_in_game':99}}", ItemType.UP_PART, 1, 1)]
    [InlineData("{'glasses':{'id_in_game':99}}", ItemType.GLASSES, -1, 1)]
    public void The_nested_reader_keeps_what_it_cannot_read(string json, ItemType type, int item, int color)
    {
        var look = new AvatarCustomizationData();
        // Item 1 goes on first, so that a part left alone can be told from one that was set to 0.
        look.ChangePart(type, Item(type, 1));

        look.SetDataFromJoinRoom(JObject.Parse(json));

        // DataUnits is indexed by the number of the ItemType, so the order of that enum is part of
        // what is compared.
        Assert.Equal(new((int)type, item, color), look.GetSerializeData().DataUnits[(int)type]);
    }

    [Fact]
    public void A_saved_look_reads_back_as_a_friends()
    {
        var look = new AvatarCustomizationData();
        look.ChangePart(ItemType.DRESSES, Item(ItemType.DRESSES, 1));
        // The dress and the eye colour move the look off its defaults; a reader that merely
        // returned a default look would otherwise pass.
        look.ChangeColorPart(ItemType.EYE, (ColorCatalogItem)State.GetCatalogByItemType(ItemType.COLOR)!.GetItem(6)!);
        var user = JObject.Parse("""
            {'id':9,'firebase_uid':'u','username':'Bo','first_name':'Bo','last_name':null,'email':null,'gold':1,'gems':2,
             'friend_count':3,'friend_request_count':4}
            """);
        // The look's fields lie directly among the user's own, not under an "avatar" key, which is
        // why they are merged in.
        user.Merge(look.GetSerializeDataWebClient()["avatar"]!);
        var friendship = JObject.FromObject(
            new { room_type = "public", room_instance_id = (string?)null, room_name_prefab = "", friend = user });

        var friend = FriendRecordReader.ReadRelationship(new JObject { ["friend"] = friendship }, 7).friendData!;

        Assert.Equal(look.GetSerializeData().DataUnits, friend.avatarCustomizationData!.GetSerializeData().DataUnits);
        // The null last name still leaves the joining space in "Bo ", and the null room id becomes
        // an empty text.
        Assert.Equal(
            ("Bo ", "", true, 1, 2), (friend.realName, friend.roomInstanceId, friend.IsInPublicRoom, friend.gold, friend.gems));
    }

    [Fact]
    public void A_look_knows_what_it_took_off_and_what_is_not_owned()
    {
        var look = new AvatarCustomizationData();
        // Owning the default look first leaves the shoes as the one item that can be missing.
        State.AddSkinToInventory(look);
        var shoes = Item(ItemType.SHOES, 1);
        look.ChangePart(ItemType.SHOES, shoes);
        Assert.Equal([shoes], look.GetListItemsMissingOnInventory());

        look.DisableItemType(ItemType.SHOES);
        var copy = new AvatarCustomizationData();
        // Taking the shoes off keeps them in LastAvatarObjCat of this look, but SetData does not
        // carry that memory over to the copy.
        copy.SetData(look);

        Assert.True(look.HasAllItemsOnInventory());
        Assert.Equal((shoes, null),
            (look.GetDataUnit(ItemType.SHOES)!.LastAvatarObjCat, copy.GetDataUnit(ItemType.SHOES)!.LastAvatarObjCat));
    }
}
