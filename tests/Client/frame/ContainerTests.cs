/*
 * Checks how the static Injection container chooses a constructor, how long it keeps what it
 * built, and what is left in it after it makes a presenter. The registrations are shared by the
 * whole process, so the constructor empties them, and xUnit runs it anew for each test. Service
 * stands behind both interfaces and records its disposal, while Choosy records in BuiltWith which
 * constructor ran.
 */
namespace Glimmerock.Tests;

public sealed class ContainerTests : EngineTest
{
    public ContainerTests() => Injection.ClearAll();

    interface IFirst;

    interface ISecond;

    [Fact]
    public void Builds_through_the_longest_constructor_it_can_fill_and_the_earlier_of_equals()
    {
        Injection.Register<Choosy>();
        // Each constructor of Choosy needs at least one service and none is registered yet, so Get
        // answers null instead of throwing.
        Assert.Null(Injection.Get<Choosy>());

        Injection.Register<IFirst, Service>();
        Injection.Register<ISecond, Service>();

        // Service is registered under its interfaces but not as itself, which rules out the
        // constructor with three parameters. Two with two parameters remain, and the one declared
        // first wins.
        Assert.Equal("first, second", Injection.Require<Choosy>().BuiltWith);
        Assert.NotSame(Injection.Get<IFirst>(), Injection.Get<ISecond>());
        Assert.Null(Injection.Get<Service>());
    }

    [Fact]
    public void A_built_service_outlives_a_new_mapping_but_not_a_new_instance_or_a_logout()
    {
        Injection.Register<IFirst, Service>();
        var built = Injection.Get<IFirst>();
        Injection.Register<IFirst, Service>();
        Assert.Same(built, Injection.Get<IFirst>());

        var given = new Service();
        Injection.Register<IFirst>(given);
        Injection.ClearAll();

        Assert.True(given.IsDisposed);
        Assert.Null(Injection.Get<IFirst>());
    }

    [Fact]
    public void A_presenter_gets_its_view_and_neither_stays_behind()
    {
        var view = new Service();
        // With IFirst unregistered, a view given as ISecond fills no constructor of Choosy,
        // although the object itself implements both interfaces.
        Assert.Null(Injection.CreatePresenter<Choosy, ISecond>(view));
        Assert.Equal(["Fails trying to create presenter Choosy"], TakeErrors());

        Assert.Equal("first", Injection.CreatePresenter<Choosy, IFirst>(view)?.BuiltWith);
        Assert.Null(Injection.Get<IFirst>());
        Assert.Null(Injection.Get<Choosy>());
        Assert.False(view.IsDisposed);
    }

    sealed class Service : IFirst, ISecond, IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    sealed class Choosy
    {
        public Choosy(IFirst first) => BuiltWith = "first";

        public Choosy(IFirst first, ISecond second) => BuiltWith = "first, second";

        public Choosy(ISecond second, IFirst first) => BuiltWith = "second, first";

        public Choosy(IFirst first, ISecond second, Service unregistered) => BuiltWith = "all";

        public string BuiltWith { get; }
    }
}
