namespace Quellbrin.Game.Foundation;

/// <summary>Turns a record's read-or-write method into its bytes, back into the record, or its size in bytes.</summary>
public static class RecordBytes
{
    /// <summary>A record's method that reads, writes or sizes its fields on the stream.</summary>
    public delegate void ReadorWrite(libdef.CMemoryStream stream, libdef.CMemoryStream.eTYPE type);

    /// <summary>The record's fields, written out.</summary>
    public static byte[] Save(ReadorWrite readorWrite)
    {
        using var stream = new libdef.CMemoryStream();
        readorWrite(stream, libdef.CMemoryStream.eTYPE.WRITE);
        return stream.ToBytes();
    }

    /// <summary>Reads the record's fields from the bytes.</summary>
    public static void Load(ReadorWrite readorWrite, byte[] bytes)
    {
        using var stream = new libdef.CMemoryStream(bytes);
        readorWrite(stream, libdef.CMemoryStream.eTYPE.READ);
    }

    /// <summary>The number of bytes the record's fields take.</summary>
    public static int Size(ReadorWrite readorWrite)
    {
        using var stream = new libdef.CMemoryStream();
        readorWrite(stream, libdef.CMemoryStream.eTYPE.SIZE);
        return stream.GetTotalSize();
    }
}
