namespace Glimmerock.Net.Dormant.Samples;

/// <summary>
/// A form for saving and loading a text in the cloud store. It is disabled while a call is under way, and after a failed one.
/// </summary>
public sealed class CloudWidget : Component
{
    public required InputField KeyInput { get; init; }
    public required InputField ValueInput { get; init; }
    public required Button SaveButton { get; init; }
    public required Button LoadButton { get; init; }

    protected override void OnStarted()
    {
        var cloud = Injection.Require<ICloudStorage>();
        SaveButton.AddListener(() => Call(cloud.Save(new ExampleData1(ValueInput.Text), KeyInput.Text)));
        LoadButton.AddListener(() =>
            Call(cloud.Fetch<ExampleData1>(KeyInput.Text).Do(data => ValueInput.Text = data.information)));
    }

    void Call<T>(IObservable<T> request)
    {
        if (!Enabled)
            return;

        Enabled = false;
        request.Subscribe(_ => Enabled = true, error => Log.Error(error.Message)).DisposeWith(this);
    }
}
