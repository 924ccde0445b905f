namespace Glimmerock.Frame;

/// <summary>A key and its text, as they are serialised.</summary>
public readonly record struct StringKVDTO(string k, string v);
