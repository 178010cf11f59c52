namespace Corvalt.EncryptedSavesData;

/// <summary>
/// Base of configuration assets that are saved by reference: a save file holds the asset's resource
/// <see cref="path"/>, and reading it back asks <see cref="Resolver"/> for the asset registered there.
/// </summary>
/// <remarks>
/// The library cannot see the engine's resource catalogue, so whoever starts the game installs the
/// <see cref="Resolver"/> (typically <c>path =&gt; Resources.Load&lt;AddressedObject&gt;(path)</c>). A stored path
/// only ever reaches that resolver, never the file system.
/// </remarks>
public abstract class AddressedObject
{
    private static volatile Func<string, AddressedObject?>? resolver;

    /// <summary>The resource path under which the resource lookup finds this very asset. Set by content.</summary>
    public string path = "";

    protected AddressedObject()
    {
    }

    /// <summary>
    /// Turns a stored resource path back into the asset registered under it, or null when there is none.
    /// Reads of addressed values fail with <see cref="InvalidOperationException"/> while it is not installed.
    /// </summary>
    public static Func<string, AddressedObject?>? Resolver
    {
        get => resolver;
        set => resolver = value;
    }
}
