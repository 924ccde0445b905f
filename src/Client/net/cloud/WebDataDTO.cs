namespace Glimmerock.Net.Cloud;

/// <summary>One stored record, with the app version that stored it.</summary>
public struct WebDataDTO<T>
{
    public string? version;
    public string? id;
    public T data;
    public string? key;
    public string? dataType;
}

/// <summary>The reply to a fetch.</summary>
public struct WebDataOptionsDTO<T>
{
    public List<WebDataDTO<T>>? options;
}
