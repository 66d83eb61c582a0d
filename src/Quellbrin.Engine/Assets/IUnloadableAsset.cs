namespace Quellbrin.Engine.Assets;

/// <summary>An asset whose data can be let go of and made again on its next use, such as a picture unpacked from baked content.</summary>
public interface IUnloadableAsset
{
    /// <summary>Whether its data is in memory now.</summary>
    bool IsLoaded { get; }

    /// <summary>Lets go of the data; its next use makes it again. An asset that could not make it again keeps it.</summary>
    void Unload();
}
