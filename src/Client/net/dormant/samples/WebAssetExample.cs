namespace Glimmerock.Net.Dormant.Samples;

/// <summary>Shows how a web asset is declared.</summary>
public sealed class WebAssetExample : WebAsset<ExampleDTO>;

public struct ExampleDTO
{
    public int number;
    public string text1;
    public string text2;
}
