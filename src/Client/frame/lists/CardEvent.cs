namespace Glimmerock.Frame.Lists;

public enum CardEvent
{
    MouseDown,
    MouseUp,
}

public delegate void CardCallback(CardEvent eventType, object element, UIAbstractCardController card);
