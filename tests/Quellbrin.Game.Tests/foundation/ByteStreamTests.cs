/*
 * Checks the byte layout of the stream that saves are built on, where one ReadorWrite call serves
 * reading, writing and size counting according to the mode passed. Reader and writer must
 * therefore visit the same fields in the same order, as the bytes carry no type or length marks.
 */
using static Quellbrin.Game.Foundation.libdef;

namespace Quellbrin.Game.Tests.Foundation;

public class ByteStreamTests
{
    [Fact]
    public void Values_are_little_endian_with_no_framing()
    {
        using var stream = new CMemoryStream();
        int one = 1;
        float unit = 1f;
        bool yes = true;
        ushort big = 65535;
        string text = "ab";
        stream.ReadorWrite(ref one, CMemoryStream.eTYPE.WRITE);
        stream.ReadorWrite(ref unit, CMemoryStream.eTYPE.WRITE);
        stream.ReadorWrite(ref yes, CMemoryStream.eTYPE.WRITE);
        stream.ReadorWrite(ref big, CMemoryStream.eTYPE.WRITE);
        // The caller gives the string's length, and no prefix is written. The total is 4 + 4 + 1 +
        // 2 + 2 = 13 bytes.
        stream.ReadorWrite(ref text, 2, CMemoryStream.eTYPE.WRITE);

        Assert.Equal([1, 0, 0, 0, 0, 0, 0x80, 0x3F, 1, 0xFF, 0xFF, (byte)'a', (byte)'b'], stream.ToBytes());
    }

    [Fact]
    public void Reading_gives_back_the_values_and_any_non_zero_byte_is_true()
    {
        using var stream = new CMemoryStream([2, 0xFF, 0xFF]);
        bool flag = false;
        ushort big = 0;
        stream.ReadorWrite(ref flag, CMemoryStream.eTYPE.READ);
        Assert.False(stream.IsEnd());
        stream.ReadorWrite(ref big, CMemoryStream.eTYPE.READ);

        Assert.True(flag);
        Assert.Equal(65535, big);
        Assert.True(stream.IsEnd());
        Assert.True(new CMemoryStream([]).IsEnd());
    }

    [Fact]
    public void Sizing_adds_what_writing_writes_and_reading_past_the_end_throws()
    {
        using var size = new CMemoryStream();
        long wide = 5;
        // Counting adds 8 for a long but leaves the buffer empty.
        size.ReadorWrite(ref wide, CMemoryStream.eTYPE.SIZE);
        Assert.Equal(8, size.GetTotalSize());
        Assert.Empty(size.ToBytes());

        using var shortStream = new CMemoryStream([1, 2, 3]);
        int value = 0;
        // An int needs four bytes and only three are there.
        Assert.Throws<EndOfStreamException>(() => shortStream.ReadorWrite(ref value, CMemoryStream.eTYPE.READ));
    }
}
