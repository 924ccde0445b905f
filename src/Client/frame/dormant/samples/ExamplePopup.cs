namespace Glimmerock.ExampleView;

/// <summary>How a modal takes parameters: each click stacks another pop-up, in a trail that turns every five.</summary>
public sealed class ExamplePopup : ViewNode
{
    static readonly Vector2[] directions = [new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];

    public required Button button { get; init; }
    public required Label label { get; init; }
    public required SceneObject content { get; init; }

    protected override void OnShow()
    {
        var given = Parameters.AsBlackboard();
        if (given.TryGet<string>(out var text))
            label.Text = text;
        if (given.TryGet<Vector3>(out var position))
            content.Position = position;

        showDisposables.Add(button.Clicks.Subscribe(_ => StackAnother(given.Get<int>())));
    }

    void StackAnother(int counter) => Injection.Require<IViewManager>().ShowModal<ExamplePopup>(
        label.Text + " +1", content.Position + (directions[counter / 5 % directions.Length] * 25).WithZ(0), counter + 1);
}
