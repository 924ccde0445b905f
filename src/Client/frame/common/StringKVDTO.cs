namespace Glimmerock.Frame.Common;

/// <summary>A key and its text, as they are serialised.</summary>
public readonly record struct StringKVDTO(string k, string v);
