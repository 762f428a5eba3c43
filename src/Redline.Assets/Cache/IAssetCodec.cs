namespace Redline.Assets;

/// <summary>How one kind of asset goes to and from a cache file's payload, and its plain stand-in.</summary>
public interface IAssetCodec<T> where T : class
{
    string Kind { get; }

    byte[] Encode(T asset);

    /// <summary>The asset, or null when the payload does not hold a whole one.</summary>
    T? Decode(string name, ReadOnlyMemory<byte> payload);

    /// <summary>What is shown or played when the generator fails: plain, but usable.</summary>
    T StandIn(string name);
}
