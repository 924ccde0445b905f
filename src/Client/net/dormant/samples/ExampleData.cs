namespace Glimmerock.Net.Dormant.Samples;

/// <summary>A record to try the cloud store with.</summary>
public struct ExampleData1(string information)
{
    public string information = information;

    public override readonly string ToString() => information;
}

/// <summary>A second type, which the store keeps apart from the first under the same key.</summary>
public struct ExampleData2(string info)
{
    public string info = info;

    public override readonly string ToString() => info;
}
