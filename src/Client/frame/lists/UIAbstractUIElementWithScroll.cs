namespace Glimmerock.UI.ScrollView;

/// <summary>
/// Shows a list of any length through a window of at most <see cref="maxCards"/> cards, which move from one end to the other
/// as it scrolls. A subclass supplies the elements and the pooled cards; <see cref="ScrollListLayout"/> gives it its objects.
/// </summary>
public abstract class UIAbstractUIElementWithScroll : Component
{
    readonly CardCallback onClickCard;

    protected UIAbstractUIElementWithScroll() => onClickCard = OnClickCard;

    public UIDragManager dragBagManager => field ??= this.Require<UIDragManager>();

    public SceneObject viewPort => dragBagManager.viewPort;

    public SceneObject content => dragBagManager.content;

    public int maxCards { get; set; } = 12;

    /// <summary>A press that drags further than this many card sizes is no tap.</summary>
    public float toleranceToDeselectObjectByDragging { get; set; } = 1;

    /// <summary>How many card sizes may hang outside the viewport before cards are swapped.</summary>
    public float limitAmountCardSpaceToSwap { get; set; } = 3;

    /// <summary>The content is a grid whose rows are swapped whole.</summary>
    public bool useGrid { get; set; }

    protected IReadOnlyList<object> listObjects { get; set; } = [];

    /// <summary>The window's cards, in display order.</summary>
    protected List<UIAbstractCardController> listCards { get; } = [];

    protected UIAbstractCardController? cardSelected { get; private set; }

    /// <summary>The position of the element that the first card shows.</summary>
    protected int index { get; set; }

    protected float spacing { get; private set; }

    /// <summary>The element whose card is held, until the press ends or turns into a drag.</summary>
    protected object? bagElementSelected { get; private set; }

    protected float widthCard { get; private set; }
    protected float heightCard { get; private set; }

    bool IsVertical => dragBagManager.typeDrag == TYPE_DRAG.VERTICAL;

    float CardLength => IsVertical ? heightCard : widthCard;

    bool HasElementsAfterWindow => index + maxCards < listObjects.Count;

    int CardsPerRow => useGrid && content.Get<GridLayout>() is { } grid ? grid.ColumnsAcross(content.Box.Width) : 1;

    /// <summary>
    /// Builds the window anew from the first element. It does not move the content: see <see cref="ResetPosition"/>.
    /// </summary>
    public virtual void ShowObjects()
    {
        CleanViewportOfSnaphots();
        listObjects = GetListElements();
        for (var i = 0; i < Math.Min(maxCards, listObjects.Count); i++)
            AddCard(i, true);
    }

    /// <summary>Gives every card back to the pool.</summary>
    public virtual void CleanViewportOfSnaphots()
    {
        index = 0;
        while (listCards.Count > 0)
            GiveBack(listCards.Count - 1);
    }

    public void ResetPosition() => dragBagManager.ResetPosition();

    /// <summary>By its place in the window, not its element's in the list.</summary>
    public SceneObject? GetCardByIndex(int position) => listCards.ElementAtOrDefault(position)?.Owner;

    /// <summary>The number of cards in the window.</summary>
    public int GetAmountElements() => listCards.Count;

    protected abstract void ReturnObjectToPool(UIAbstractCardController card);

    protected abstract UIAbstractCardController GetNewCard();

    protected abstract IReadOnlyList<object> GetListElements();

    protected virtual void MouseDownElement(object element, UIAbstractCardController card)
    {
    }

    /// <summary>A tap: the press ended without having become a drag.</summary>
    protected abstract void MouseUpElement(object element, UIAbstractCardController card);

    protected virtual void AddCard(int index, bool lastElement)
    {
        var card = GetNewCard();
        card.Owner.SetParent(content);
        card.Owner.LocalScale = Vector3.One;
        card.SetActive(true);
        card.SetUpCard(listObjects[index], onClickCard);
        (widthCard, heightCard) =
            content.Get<GridLayout>() is { } grid ? (grid.CellSize.X, grid.CellSize.Y) : (card.Box.Width, card.Box.Height);

        listCards.Insert(lastElement ? listCards.Count : 0, card);
        card.Owner.SiblingIndex = lastElement ? int.MaxValue : 0;
        OnAddCard(card);
    }

    protected virtual void OnAddCard(UIAbstractCardController card)
    {
    }

    protected virtual void OnClickCard(CardEvent eventType, object element, UIAbstractCardController card)
    {
        if (eventType == CardEvent.MouseDown)
        {
            (cardSelected, bagElementSelected) = (card, element);
            dragBagManager.MouseDown();
            MouseDownElement(element, card);
            return;
        }

        // A flick can begin and end between two frames.
        LetGoWhenDragged();
        dragBagManager.MouseUp();
        if (bagElementSelected is { } tapped)
            MouseUpElement(tapped, card);
        bagElementSelected = null;
    }

    protected override void OnCreated() => CalculateSpacing();

    protected override void OnUpdate()
    {
        LetGoWhenDragged();
        CheckSwapping();
    }

    protected void CalculateSpacing() => spacing = content.Get<GridLayout>() is { } grid
        ? IsVertical ? grid.Spacing.Y : grid.Spacing.X
        : content.Get<LinearLayout>()?.Spacing ?? 0;

    /// <summary>Makes at most one swap, on the side that the list is moving away from.</summary>
    protected void CheckSwapping()
    {
        if (listCards.Count == 0)
            return;

        var limit = (CardLength + spacing) * limitAmountCardSpaceToSwap;
        var hangsAtStart = dragBagManager.Offset > limit;
        var hangsAtEnd = dragBagManager.Range - dragBagManager.Offset > limit;
        switch (dragBagManager.GetDirection())
        {
            case DIRECTION_DRAG_BAG.UP when IsVertical && hangsAtStart: SwappingTop(); break;
            case DIRECTION_DRAG_BAG.DOWN when IsVertical && hangsAtEnd: SwappingDown(); break;
            case DIRECTION_DRAG_BAG.LEFT when !IsVertical && hangsAtStart: SwappingLeft(); break;
            case DIRECTION_DRAG_BAG.RIGHT when !IsVertical && hangsAtEnd: SwappingRight(); break;
        }
    }

    protected virtual void SwappingTop() => SwapOnwards(CardsPerRow);

    protected virtual void SwappingDown() => SwapBack(CardsPerRow);

    protected void SwappingLeft() => SwapOnwards(1);

    protected void SwappingRight() => SwapBack(1);

    void LetGoWhenDragged()
    {
        var dragged = IsVertical ? dragBagManager.GetDeltaY() : dragBagManager.GetDeltaX();
        if (bagElementSelected is not null
            && MathF.Abs(dragged / dragBagManager.ScaleFactor) > CardLength * toleranceToDeselectObjectByDragging)
            bagElementSelected = null;
    }

    /// <summary>At the end of a grid the new row may be short; <see cref="index"/> then counts only the cards added.</summary>
    void SwapOnwards(int perRow)
    {
        if (!HasElementsAfterWindow)
            return;

        for (var i = 0; i < perRow; i++)
        {
            GiveBack(0);
            if (!HasElementsAfterWindow)
                continue;
            AddCard(index + maxCards, true);
            index++;
        }

        Shift(-1);
    }

    void SwapBack(int perRow)
    {
        if (index <= 0)
            return;

        var lastRow = perRow;
        if (!HasElementsAfterWindow && index % perRow is > 0 and var shortRow)
        {
            index += perRow - shortRow;
            lastRow = shortRow;
        }

        for (var i = 0; i < perRow; i++)
        {
            if (i < lastRow)
                GiveBack(listCards.Count - 1);
            if (index <= 0)
                continue;
            AddCard(index - 1, false);
            index--;
        }

        Shift(1);
    }

    void GiveBack(int position)
    {
        var card = listCards[position];
        card.Destroy();
        listCards.RemoveAt(position);
        ReturnObjectToPool(card);
    }

    /// <summary>Makes up for a swap, so that nothing jumps on the screen.</summary>
    void Shift(int rows)
    {
        var distance = rows * (CardLength + spacing);
        dragBagManager.Offset += distance;
        dragBagManager.ForceUpdate(IsVertical ? distance : -distance);
    }
}
