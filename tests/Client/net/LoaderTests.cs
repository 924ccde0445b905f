/*
 * Checks Loader, which fetches items by key and tells the listeners of that key, and Load2DObject,
 * which uses such items to put a sprite on an image. A request only starts the work, so the tests
 * subscribe first, ask, and then step the loop until something is heard. Listener keeps what it
 * was given and can run a further action in the middle of a delivery.
 */
namespace Glimmerock.Tests;

public class LoaderTests : EngineTest
{
    readonly Loader loader = new Loader().OnObject("Loader");

    public LoaderTests() => Spawn(loader).Init();

    [Fact]
    public void A_model_is_loaded_once_and_handed_out_in_copies()
    {
        AssetCatalog.Register("Crate_prefab", new Template(() => new SceneObject("Crate")));
        var first = new LoaderItemModel("Crate_prefab");
        var listener = Listen("Crate_prefab");
        GameLoop.Run(() => loader.LoadItems([first, new LoaderItemModel("Crate_prefab")]));
        // Nothing is there yet: the request has only been queued, and the model comes with later
        // steps.
        Assert.Null(loader.GetModel("Crate_prefab"));

        StepUntil(() => listener.Heard.Count > 0);

        // Two items with the same key were asked for, but there is one delivery, and it carries
        // the first of them.
        Assert.Same(first, Assert.Single(listener.Heard));
        Assert.NotSame(loader.GetModel("Crate_prefab"), loader.GetModel("Crate_prefab"));
    }

    [Fact]
    public void An_unknown_key_is_an_error_or_unchecked_a_failure()
    {
        var listener = Listen("nothing", "plaza_thumb");
        GameLoop.Run(() => loader.LoadItem(new LoaderItemSprite("plaza_thumb")));
        GameLoop.Run(() => loader.LoadItems([new LoaderItemSprite("nothing")]));

        // Neither key can be had, but both must be reported, or whoever waits for them would wait
        // for good.
        StepUntil(() => listener.Heard.Count == 2);

        Assert.Equal([LoaderItemState.ERROR, LoaderItemState.FAILED], listener.Heard.Select(item => item.State));
    }

    [Fact]
    public void What_is_asked_for_during_a_delivery_is_delivered_too()
    {
        Listener? second = null;
        var gone = Listen("first");
        var first = Listen("first");
        // Subscribes and asks while the loader is still going through its listeners. That must
        // neither upset the round in progress nor get lost.
        first.Then = () =>
        {
            second = Listen("second");
            loader.LoadItem(new LoaderItemSprite("second"));
        };
        // Destroyed after it subscribed and ahead of the living listener under the same key, so
        // the loader has to pass over it and carry on.
        gone.Owner.DestroyNow();

        loader.LoadItem(new LoaderItemSprite("first"));
        Step(2);

        Assert.Empty(gone.Heard);
        Assert.Single(second!.Heard);
    }

    [Fact]
    public void An_inactive_image_gets_the_sprite_that_it_asked_for_last()
    {
        var image = new Image().OnObject("Card").Inactive();
        var card = Spawn(image.Owner.Add(new Load2DObject { Image = image }));
        GameLoop.Run(() => card.Load("TabStore_1"));
        GameLoop.Run(() => card.Load("TabStore_2"));
        // The image stays invisible until its sprite is there.
        Assert.Equal(0, image.Alpha);

        // Waits for the first sprite too. Otherwise the test could end before the outdated one had
        // its chance to replace the second.
        StepUntil(() => card.IsLoaded && loader.GetItem("TabStore_1")!.State == LoaderItemState.SUCCEED);
        Step();

        Assert.Equal((AssetCatalog.GetSprite("TabStore_2"), 1), (image.Sprite, image.Alpha));
    }

    [Fact]
    public void A_picture_that_cannot_be_had_stops_its_spinner_and_a_later_one_still_arrives()
    {
        var (image, spinner) = (new Image().OnObject("Card"), new SceneObject("Spinner"));
        var card = Spawn(image.Owner.Add(new Load2DObject { Image = image, loaderAnimation = spinner }));
        var outcomes = new List<bool>();
        card.OnLoadingImageComplete += (ok, _) => outcomes.Add(ok);

        GameLoop.Run(() => card.Load("nothing"));
        Assert.True(spinner.IsActive);
        StepUntil(() => outcomes.Count == 1);
        Assert.Equal((false, 0f), (spinner.IsActive, image.Alpha));

        // The same card is used again, so a failure must not leave it stuck.
        GameLoop.Run(() => card.Load("TabStore_1"));
        StepUntil(() => card.IsLoaded);
        Assert.Equal((false, 1f, AssetCatalog.GetSprite("TabStore_1")), (spinner.IsActive, image.Alpha, image.Sprite));
    }

    Listener Listen(params string[] keys) =>
        Scenes.Add(new Listener().OnObject("Listener")).Set(listener => loader.Suscribe(listener, keys));

    sealed class Listener : Component, IReceiveLoadedItem
    {
        public List<LoaderAbstractItem> Heard { get; } = [];
        public Action? Then { get; set; }

        public void ReceiveLoadedItem(LoaderAbstractItem item)
        {
            // Noted before the action runs, so the item is on record even if the action asks for
            // more.
            Heard.Add(item);
            Then?.Invoke();
        }
    }
}
