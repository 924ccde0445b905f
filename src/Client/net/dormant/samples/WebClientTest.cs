namespace Glimmerock.Net.Dormant.Samples;

/// <summary>
/// A form for sending a request by hand. The drop-down lists the methods in the order of <see cref="WebMethod"/>.
/// </summary>
public sealed class WebClientTest : Component
{
    public required Button SendButton { get; init; }
    public required Dropdown Method { get; init; }
    public required InputField Body { get; init; }
    public required InputField Url { get; init; }
    public required Label Response { get; init; }

    protected override void OnStarted() => SendButton.AddListener(Send);

    void Send()
    {
        var method = (WebMethod)Method.Index;
        if (!Enum.IsDefined(method))
            throw new ArgumentOutOfRangeException(nameof(Method));

        WebClient.Request(method, Url.Text, Body.Text).Subscribe(Show, error => Log.Error(error.Message)).DisposeWith(this);
    }

    void Show(RequestInfo reply)
    {
        Log.Info("LE RESPONSEEEE    " + reply.text);
        Response.IsRich = false;
        Response.Text = reply.text;
    }
}
