namespace Glimmerock.Localization.Model;

/// <summary>The languages of the cloud dictionaries. They are stored by name.</summary>
public enum Language { English, Spanish }
