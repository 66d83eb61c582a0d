namespace Quellbrin.Engine.Platform;

/// <summary>Sharing a picture and opening outside addresses (pages, mail).</summary>
public interface ISharing
{
    /// <summary>Shares a PNG picture with a line of text; true when it was handed on.</summary>
    bool SharePicture(byte[] png, string text);

    /// <summary>Opens an outside address; false when nothing opened it: an address that is not http, https or mailto, or no opener took it.</summary>
    bool OpenAddress(string address);
}

/// <summary>The outside services of the platform; each is absent until the host installs one.</summary>
public sealed class OutsideServices
{
    public IWebTransport? Web { get; set; }

    public IGameServices? GameServices { get; set; }

    public IAdvertising? Advertising { get; set; }

    public ISharing? Sharing { get; set; }
}
