using Glimmerock.CustomTools.ObjectPool;

namespace Glimmerock.Frame.Lists;

/// <summary>A recycling list of one kind of element, whose cards come from one pool.</summary>
public abstract class PooledScrollView<TElement, TCard> : UIAbstractUIElementWithScroll where TCard : UIAbstractCardController
{
    public delegate void CardSelected(TElement element, TCard card);

    /// <summary>A card was tapped.</summary>
    public event CardSelected? OnCardSelected;

    public required GenericObjectPool<TCard> pool { get; init; }

    /// <summary>The tag of the error that is logged when a foreign card comes back.</summary>
    protected virtual string LogName => GetType().Name;

    protected virtual void AfterTap(TCard tapped)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        pool.Owner.SetParent(Owner);
    }

    protected override TCard GetNewCard() => pool.Get();

    protected override void ReturnObjectToPool(UIAbstractCardController card)
    {
        if (card is TCard own)
            pool.ReturnToPool(own);
        else
            Injection.Require<IDebugConsole>().ErrorLog($"{LogName}:ReturnObjectToPool", "Error Casting Object", "");
    }

    protected override void MouseUpElement(object element, UIAbstractCardController card)
    {
        if (element is not TElement chosen || card is not TCard tapped)
            return;

        Guarded.Raise(OnCardSelected, h => h(chosen, tapped));
        AfterTap(tapped);
    }
}
