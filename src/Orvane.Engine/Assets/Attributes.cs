namespace Orvane.Engine.Assets;

/// <summary>
/// Content sets this member, and instantiating copies it. A non-nullable reference that content leaves null is an
/// error. The public, settable members of assets and plain data classes are authored without saying so.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>Content must state the value even though the member has a default.</summary>
    public bool Required { get; init; }
}

/// <summary>This public member of an asset or data class is run-time state: neither loaded nor copied.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute;

/// <summary>
/// Every such file under this folder is an asset of this type, and can be referred to by its path within the folder
/// or by its bare name.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFolderAttribute(string folder, string extension = ContentFolder.Yaml) : Attribute
{
    public string Folder => folder;
    public string Extension => extension;
}

/// <summary>Content may write this component directly on the object under a short key, outside "components".</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ObjectKeyAttribute(string key) : Attribute
{
    public string Key => key;
}
