namespace Glimmerock._Prefabs.Features.AuthFlow;

/// <summary>Names a placeholder screen, and its first label, after the screen's class, and is then done.</summary>
public sealed class TemplateView : Component
{
    protected override void OnUpdate()
    {
        if (this.Get<ViewNode>()?.GetType().Name is not { } name)
            return;

        Owner.Name = name;
        this.GetInChildren<Label>()?.Text = name;
        Remove();
    }
}
