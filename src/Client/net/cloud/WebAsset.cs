using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Glimmerock.Net.Cloud;

/// <inheritdoc cref="IWebAsset"/>
public abstract class WebAsset : IWebAsset
{
    public string key = "";
    public string favouriteVersion = "";

    public abstract object? Info { get; set; }
    public abstract string Json { get; set; }
    public virtual string Key => key;
    public abstract Type InfoType { get; }
    public virtual bool RuntimeUpdated { get; set; }

    /// <summary>For editing tools: gives an asset that has no key a number of its own.</summary>
    public virtual void Validate()
    {
        if (key.Length == 0)
            key = $"{RuntimeHelpers.GetHashCode(this)}";
    }
}

/// <summary>A web asset whose value is a <typeparamref name="TDTO"/>.</summary>
public abstract class WebAsset<TDTO> : WebAsset
{
    public TDTO? info;

    public override object? Info
    {
        get => info;
        set => info = value is null ? default : (TDTO)value;
    }

    public override string Json
    {
        get => JsonConvert.SerializeObject(info);
        set => info = Serialization.Json.Deserialize<TDTO>(value);
    }

    public override Type InfoType => typeof(TDTO);
}
