/*
 * Checks the scrolling list that shows many elements with a limited set of recycled cards. Numbers
 * is a list of integers whose cards know their number, so a test can find an element's card and
 * follow it on screen. Show puts the list up and places the pointer over it; Scroll turns the
 * wheel and checks order and smoothness at every frame.
 */
namespace Glimmerock.Tests;

public class ScrollListTests : EngineTest
{
    static readonly Vector2 Middle = new(640, 360);
    static readonly Vector2 Cell = new(100);

    [Theory]
    [InlineData(true, 42)]
    [InlineData(true, 3)]
    [InlineData(false, 30)]
    public void The_wheel_reaches_both_ends_with_a_fixed_number_of_cards_and_no_jump(bool isGrid, int count)
    {
        var list = Show(isGrid ? new Numbers(count).InRows("List", 4, Cell, 300) : new Numbers(count).InLine("List", Cell, 400));
        var start = list.CardOf(0)!.Box.WorldRect.Center;

        Scroll(list, -1);
        Assert.True(list.Box.WorldRect.Contains(list.CardOf(count - 1)!.Box.WorldRect.Center));
        Scroll(list, 1);

        Assert.True(Vector2.Distance(start, list.CardOf(0)!.Box.WorldRect.Center) < 6);
        // Made counts the cards ever created. Scrolling to the end and back must reuse them, so 42
        // elements need no more than maxCards, and 3 need just 3.
        Assert.Equal(Math.Min(count, list.maxCards), list.Made);
    }

    /// <summary>
    /// Cards are 100 high: a drag of 90 still counts as a tap, one of 110 doesn't.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(90, true)]
    [InlineData(110, false)]
    public void A_press_is_a_tap_until_it_has_moved_a_whole_card(float drag, bool isTap)
    {
        var list = Show(new Numbers(40).InRows("List", 4, Cell, 300));
        var card = list.CardOf(5)!.Box.WorldRect.Center;

        InputQueue.PressPointer(card);
        Step();
        InputQueue.MovePointer(card + new Vector2(0, drag));
        Step(10);
        InputQueue.ReleasePointer(card + new Vector2(0, drag));
        Step();

        Assert.Equal(isTap ? [5] : [], list.Tapped);
        // The content follows the pointer in both cases, even for a tap, by at least 80 percent of
        // the drag and not beyond it.
        Assert.InRange(list.CardOf(5)!.Box.WorldRect.Center.Y - card.Y, drag * 0.8f, drag);
    }

    [Fact]
    public void Scrolling_ten_thousand_elements_allocates_nothing()
    {
        var list = Show(new Numbers(10_000).InRows("List", 4, Cell, 300));
        IWheelHandler wheel = list.dragBagManager;
        long Allocated()
        {
            // Counts this thread's allocations alone, so work on other threads doesn't disturb the
            // result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 200; frame++)
            {
                wheel.OnWheel(new Vector2(0, -0.3f));
                GameLoop.Step();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A first round lets pools fill and code be compiled, so that the second measures
        // scrolling alone.
        Allocated();

        Assert.Equal(0, Allocated());
        Assert.Null(list.CardOf(300));
    }

    static Numbers Show(Numbers list)
    {
        Spawn(Ui.Screen("Screen", list));
        list.ShowObjects();
        // The wheel acts on what lies under the pointer, so it has to be over the list before a
        // test scrolls.
        InputQueue.MovePointer(Middle);
        Step(2);
        return list;
    }

    /// <summary>Checks at every frame that the cards are in order and that none leaps.</summary>
    static void Scroll(Numbers list, int notches)
    {
        for (var frame = 0; frame < 300; frame++)
        {
            // Remembers positions by number, not by card, since a card may show another element
            // after the step. Numbers that were not visible before are left out of the comparison.
            var before = list.Cards.ToDictionary(card => card.Number, card => card.Box.WorldRect.Center);
            // Turns the wheel 40 times over the first 200 frames and leaves the last 100 for the
            // movement to settle.
            if (frame < 200 && frame % 5 == 0)
                InputQueue.TurnWheel(new Vector2(0, notches));
            Step();

            var numbers = list.Cards.Select(card => card.Number).ToList();
            Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
            Assert.All(list.Cards.Where(card => before.ContainsKey(card.Number)),
                card => Assert.True(Vector2.Distance(before[card.Number], card.Box.WorldRect.Center) < 50));
        }
    }

    sealed class Card : UIAbstractCardController
    {
        public int Number { get; private set; }

        public override void SetUpCard(object itemData, CardCallback callback)
        {
            base.SetUpCard(itemData, callback);
            // A recycled card passes through here again, so the number follows the element it
            // shows now.
            Number = (int)itemData;
        }
    }

    sealed class Numbers(int count) : UIAbstractUIElementWithScroll
    {
        readonly Queue<UIAbstractCardController> pool = new();

        public int Made { get; private set; }
        public List<int> Tapped { get; } = [];
        public List<Card> Cards => content.AllInChildren<Card>();

        public Card? CardOf(int number) => Cards.Find(card => card.Number == number);

        /// <summary>
        /// Builds a new list of boxed numbers at every call, so the test without allocations also
        /// proves that scrolling doesn't ask for the elements again.
        /// </summary>
        protected override IReadOnlyList<object> GetListElements() => [.. Enumerable.Range(0, count).Cast<object>()];

        /// <summary>
        /// A pooled card is used first, and Made grows only when the pool is empty.
        /// </summary>
        protected override UIAbstractCardController GetNewCard() =>
            pool.TryDequeue(out var card) ? card : new Card().OnObject($"Card{Made++}").Size(100);

        protected override void ReturnObjectToPool(UIAbstractCardController card) => pool.Enqueue(card.Inactive());

        protected override void MouseUpElement(object element, UIAbstractCardController card) => Tapped.Add((int)element);
    }
}
