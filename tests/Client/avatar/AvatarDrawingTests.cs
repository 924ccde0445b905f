/*
 * Checks what the avatar really draws while sprites load, fail or are overtaken by a later change.
 * Tests change the look through Wear or a whole data set, let the loads end with Settle, and read
 * the visible sprite names with Drawn. Where the moments in between matter, they step frame by
 * frame or hold one sprite back with SlowSprite. The one avatar built by the constructor is shared
 * by the helpers, and it has settled before a test begins.
 */
using Glimmerock.Gradients;

namespace Glimmerock.Tests;

public sealed class AvatarDrawingTests : WardrobeTest
{
    readonly AvatarCustomizationController avatar;

    public AvatarDrawingTests()
    {
        // The place (3, 4) differs from the origin and from the parking place at x = 10000, so a
        // test can tell that the avatar came back to where it was.
        avatar = Spawn(AvatarLayout.Build(new AvatarCustomizationData()).At(3, 4));
        Settle();
    }

    [Fact]
    public void Every_wearable_has_all_its_sprites_on_both_bodies()
    {
        // Collects the sprite keys of each catalogue item for both bodies. Rules of the FIX kind
        // have one slot per part name, numbered from 0, while the others take their slots from the
        // item's own layers; the two UI pictures are added to either.
        var keys =
            from rule in State.GetAvatarCustomizationRules().Values
            from item in State.GetCatalogByItemType(rule.ItemType)!.listElements.Cast<AvatarGenericCatalogItem>()
            from bust in new[] { false, true }
            let slots = rule.FillPartObjectType == AvatarCustomizationRule.FillPartObjectsType.FIX
                ? Enumerable.Range(0, rule.PartObjectNames.Length) : item.Layers!
            from key in slots.Select(slot => item.GetNamePrefabByItem(slot, bust))
                .Append(item.GetNamePrefabUIByItem(bust, 0)).Append(item.GetNamePrefabUIByItem(bust, 1))
            select key;

        Assert.All(keys, key => Assert.True(AssetCatalog.HasSprite(key), key));
    }

    [Fact]
    public void A_whole_look_stays_out_of_view_until_loaded_and_ignores_another_meanwhile()
    {
        GameLoop.Run(() => avatar.SetAvatarCustomizationData(LookWith("TopHoodie")));
        // This call comes while the first look is still loading and is dropped, which is why the
        // hoodie is drawn at the end and not the tux.
        GameLoop.Run(() => avatar.SetAvatarCustomizationData(LookWith("TopTux")));
        Assert.Equal(10000, avatar.Owner.LocalPosition.X);

        Settle();
        Assert.Equal(new Vector3(3, 4, 0), avatar.Owner.LocalPosition);
        Assert.Equal(("TopHoodie_T", "TopHoodie_R"), (Drawn("top_A"), Drawn("sleeve_R")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Neither_a_missing_sprite_nor_being_hidden_leaves_the_avatar_parked(bool spriteIsMissing)
    {
        if (spriteIsMissing)
            State.InitializeCatalogs([Item(ItemType.NOSE, 0)]);
        GameLoop.Run(() => avatar.SetAvatarCustomizationData(LookWith("TopHoodie")));
        // With a missing sprite this leaves the avatar active; in the other case it hides the
        // avatar in the middle of loading, and the next line shows it again.
        avatar.SetActive(spriteIsMissing);
        avatar.SetActive(true);
        Settle();

        Assert.Equal(3, avatar.Owner.LocalPosition.X);
        Assert.Equal(!spriteIsMissing, avatar.IsAvatarReady());
        // A further look must still be accepted, which fails if the first load never gave up its
        // hold on the avatar.
        GameLoop.Run(() => avatar.SetAvatarCustomizationData(LookWith("TopTux")));
        Settle();
        Assert.Equal("TopTux_T", Drawn("top_A"));
    }

    [Fact]
    public void A_dress_replaces_top_and_trousers_with_no_naked_frame_and_a_top_brings_the_last_trousers_back()
    {
        Wear("PantsCargo");
        Settle();
        Wear("DressSun");
        StepUntil(() =>
        {
            // Each "is null" binds before the "!=", so exactly one of top and dress must be drawn
            // at every step of the change: never both, never neither.
            Assert.True(Drawn("top_A") is null != Drawn("dress") is null);
            return Drawn("dress") is not null;
        });
        Assert.Equal((null, null), (Drawn("pants_L"), Drawn("sleeve_R")));

        // The body is changed before the hoodie has settled. The top then has to be drawn in its
        // "_B" form, and the trousers worn before the dress return without being asked for.
        Wear("TopHoodie");
        Wear("BodySunny");
        Settle();
        Assert.Equal(("TopHoodie_T_B", "TopHoodie_R", "PantsCargo_L", null),
            (Drawn("top_A"), Drawn("sleeve_R"), Drawn("pants_L"), Drawn("dress")));
    }

    [Theory]
    [InlineData("TopHoodie", "sleeve_R")]
    [InlineData("ShoesHighTops", "shoes_R")]
    public void No_part_of_an_item_shows_until_its_slowest_sprite_has_arrived_or_failed(string item, string quickPart)
    {
        var (slowest, old) = (new SlowSprite(Named(item).GetNamePrefabByItem(0, false)!), Drawn(quickPart));
        // The pending download is handed to the loader under the item's own key first, so that the
        // item's later request for that sprite has to wait for it.
        GameLoop.Run(() => Injection.Require<ILoader>().LoadItem(slowest));

        Wear(item);
        // The quick part has its new sprite loaded by now, yet must go on showing the old one
        // until the slow sprite is done.
        StepUntil(() =>
            avatar.Child(quickPart)!.Require<Load2DSpriteRenderer>().loadingState == Load2DSpriteRenderer.LOADING_STATE.COMPLETE);
        Step(2);
        Assert.Equal(old, Drawn(quickPart));

        // A failed download ends the wait just as a finished one does, so the parts that did
        // arrive are shown.
        slowest.Download.SetException(new IOException());
        Settle();
        Assert.Equal(item + "_R", Drawn(quickPart));
    }

    /// <summary>
    /// The gaps of 0 to 3 steps let the second change arrive at different points of the first one's
    /// loading.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Of_two_quick_changes_the_later_wins(int framesBetween)
    {
        Wear("TopHoodie");
        Step(framesBetween);
        Wear("DressSun");
        Settle();

        Assert.Equal(("DressSun_T", null, null, null), (Drawn("dress"), Drawn("top_A"), Drawn("sleeve_L"), Drawn("pants_hips")));
    }

    [Fact]
    public void Colours_reach_the_parts_that_follow_them_and_colour_zero_takes_the_lipstick_off()
    {
        int GradientOf(string slot) => avatar.Child(slot)!.Require<GradientItemController>().gradientID;
        Assert.Null(Drawn("mouth_closed_lips"));

        foreach (var (type, id) in new[] { (ItemType.BODY, 28), (ItemType.HAIR, 56), (ItemType.MOUTH, 17) })
            GameLoop.Run(() =>
                avatar.ChangeColorPart(type, (ColorCatalogItem)State.GetCatalogByItemType(ItemType.COLOR)!.GetItem(id)!));
        Settle();

        // Body colour 28 reaches torso, ear, face shape and nose, and hair colour 56 reaches hair
        // and eyebrows. The pupil keeps its 4 because no eye colour was changed.
        Assert.Equal([28, 28, 28, 28, 56, 56, 4],
            new[] { "torso", "ear", "faceshape", "nose", "hair_1", "eyebrows", "pupil_L" }.Select(GradientOf));
        Assert.NotNull(Drawn("mouth_closed_lips"));
    }

    [Fact]
    public void A_wave_returns_to_idle_a_walk_is_not_restarted_and_talk_lasts_until_the_latest_ends()
    {
        var (motion, animator) = (avatar.Require<AvatarAnimationController>(), avatar.Require<Animator>());
        motion.SetHelloState();
        Pass(1);
        Assert.Equal("Player_Hello", animator.Base.CurrentState);
        Pass(1);
        Assert.Equal("Player_Idle", animator.Base.CurrentState);

        motion.SetWalkState();
        motion.SetTalkAnimation(2);
        Pass(1);
        motion.SetWalkState();
        motion.SetTalkAnimation(2);
        // 2.9 seconds have passed since the first walk and talk. The first talk would have ended
        // at 2, the second ends at 3, so the weight is still 1; a restarted walk would show a time
        // of about 1.9.
        Pass(1.9f);
        Assert.Equal(1, animator.Layer("Talking")!.Weight);
        Assert.True(animator.Base.Time > 2.8f);
        Pass(0.2f);
        // At 3.1 seconds the later talk is over. Neither value goes below zero, so a sum of 0
        // means that the open mouth and the layer are both off.
        Assert.Equal(0, avatar.Child("mouth_open")!.Require<SpriteRenderer>().Alpha + animator.Layer("Talking")!.Weight);
    }

    AvatarCustomizationSimpleData LookWith(string top)
    {
        var look = new AvatarCustomizationData();
        look.ChangePart(ItemType.UP_PART, Named(top));
        return look.GetSerializeData();
    }

    void Wear(string item) =>
        GameLoop.Run(() => avatar.ChangeAvatarPart(Named(item).ItemType, Named(item), changeClothPreventNakedFrame: true));

    void Settle()
    {
        StepUntil(() => avatar.IsSettled);
        Step(2);
    }

    /// <summary>
    /// Gives null both for a renderer that is not running and for one without a sprite, so null
    /// means that nothing is visible in that slot.
    /// </summary>
    string? Drawn(string slot) =>
        avatar.Child(slot)!.Require<SpriteRenderer>() is { IsRunning: true } part ? part.Sprite?.Name : null;

    sealed class SlowSprite(string key) : LoaderAbstractItem(key)
    {
        public TaskCompletionSource Download { get; } = new();

        public override LoaderItemTypes ItemType => LoaderItemTypes.SPRITE;

        public override object? GetNewItem() => null;

        protected override Task FetchAsync() => Download.Task;
    }
}
