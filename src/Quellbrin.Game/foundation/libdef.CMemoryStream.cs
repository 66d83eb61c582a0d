/*
 * Lets one method of a record serve for loading, saving and measuring it. RecordBytes makes the
 * stream and passes it with a mode to that method, which calls a ReadorWrite overload for each
 * field; the overload adds to the total or hands over to the matching Write or Read. Nothing in
 * the bytes marks a field, so the order of calls is the format, and loading must repeat the order
 * used in saving. The constructor decides whether reading or writing is possible, while sizing
 * works on either kind of stream.
 */
using System.Runtime.CompilerServices;
using System.Text;

#pragma warning disable CS8981 // The base library keeps its established lower-case name.

namespace Quellbrin.Game.Foundation;

public static partial class libdef
{
    /// <summary>
    /// The stream every saved record walks in one of three modes: read its fields from bytes, write them, or only add up
    /// their size. Little-endian, no alignment, no framing; enumerations are int32, strings UTF-8 with no length.
    /// A read past the end throws <see cref="EndOfStreamException"/>.
    /// </summary>
    public sealed class CMemoryStream : IDisposable
    {
        /// <summary>
        /// A value outside these three matches no case in the overloads, so the field is passed
        /// over silently.
        /// </summary>
        public enum eTYPE
        {
            READ = 0,
            WRITE = 1,
            SIZE = 2,
        }

        private readonly MemoryStream m_Stream;
        /// <summary>
        /// Each constructor sets one of the reader and the writer and leaves the other null, which
        /// the Reader and Writer properties turn into an exception.
        /// </summary>
        private readonly BinaryReader? m_BinaryReader;
        private readonly BinaryWriter? m_BinaryWriter;
        /// <summary>
        /// Grows in SIZE mode alone and is never reset, so a second measurement on the same stream
        /// adds to the first.
        /// </summary>
        private int m_TotalSize;

        /// <summary>An empty stream, for writing and sizing.</summary>
        public CMemoryStream()
        {
            m_Stream = new MemoryStream();
            m_BinaryWriter = new BinaryWriter(m_Stream, Encoding.UTF8, leaveOpen: true);
        }

        /// <summary>A stream over bytes, for reading.</summary>
        public CMemoryStream(byte[] bytes)
        {
            // The stream wraps the caller's array without copying it, so the array must stay
            // unchanged until reading is done.
            m_Stream = new MemoryStream(bytes, writable: false);
            m_BinaryReader = new BinaryReader(m_Stream, Encoding.UTF8, leaveOpen: true);
        }

        /// <summary>
        /// True on an empty stream, and after writing too, since the position then stands at the
        /// end.
        /// </summary>
        public bool IsEnd() => m_Stream.Position == m_Stream.Length;

        public byte[] ToBytes() => m_Stream.ToArray();

        public int GetTotalSize() => m_TotalSize;

        public void ReadorWrite(ref bool value, eTYPE type)
        {
            switch (type)
            {
                // The sizes added in these overloads must match the bytes that Write produces,
                // here one byte for a bool.
                case eTYPE.SIZE: m_TotalSize += 1; break;
                case eTYPE.WRITE: Write(value); break;
                case eTYPE.READ: Read(ref value); break;
            }
        }

        public void ReadorWrite(ref byte value, eTYPE type)
        {
            switch (type)
            {
                case eTYPE.SIZE: m_TotalSize += 1; break;
                case eTYPE.WRITE: Write(value); break;
                case eTYPE.READ: Read(ref value); break;
            }
        }

        public void ReadorWrite(ref ushort value, eTYPE type)
        {
            switch (type)
            {
                case eTYPE.SIZE: m_TotalSize += 2; break;
                case eTYPE.WRITE: Write(value); break;
                case eTYPE.READ: Read(ref value); break;
            }
        }

        public void ReadorWrite(ref int value, eTYPE type)
        {
            switch (type)
            {
                case eTYPE.SIZE: m_TotalSize += 4; break;
                case eTYPE.WRITE: Write(value); break;
                case eTYPE.READ: Read(ref value); break;
            }
        }

        public void ReadorWrite(ref long value, eTYPE type)
        {
            switch (type)
            {
                case eTYPE.SIZE: m_TotalSize += 8; break;
                case eTYPE.WRITE: Write(value); break;
                case eTYPE.READ: Read(ref value); break;
            }
        }

        public void ReadorWrite(ref float value, eTYPE type)
        {
            switch (type)
            {
                case eTYPE.SIZE: m_TotalSize += 4; break;
                case eTYPE.WRITE: Write(value); break;
                case eTYPE.READ: Read(ref value); break;
            }
        }

        /// <summary>A string of <paramref name="length"/> UTF-8 bytes.</summary>
        public void ReadorWrite(ref string value, int length, eTYPE type)
        {
            // Only SIZE and READ use the length; WRITE puts out all the bytes of the value. The
            // length must therefore be the UTF-8 byte count, not the character count: "é" is one
            // character but needs 2.
            switch (type)
            {
                case eTYPE.SIZE: m_TotalSize += length; break;
                case eTYPE.WRITE: Write(value); break;
                case eTYPE.READ: Read(ref value, length); break;
            }
        }

        /// <summary>An enumeration, as its int32 value.</summary>
        public void ReadorWriteEnum<TEnum>(ref TEnum value, eTYPE type)
            where TEnum : struct, Enum
        {
            // Reinterprets the enumeration's memory as an int, so TEnum must have a four-byte
            // underlying type. A number read back is not checked against the defined names.
            int raw = Unsafe.As<TEnum, int>(ref value);
            ReadorWrite(ref raw, type);
            value = Unsafe.As<int, TEnum>(ref raw);
        }

        /// <summary>Each element of an int32 array in order.</summary>
        public void ReadorWrite(int[] values, eTYPE type)
        {
            // The element count is not stored, so the array must already have its right length
            // before a read fills it in place. Three elements take 12 bytes.
            for (int i = 0; i < values.Length; i++)
            {
                ReadorWrite(ref values[i], type);
            }
        }

        public void Write(bool value) => Writer.Write((byte)(value ? 1 : 0));

        public void Write(byte value) => Writer.Write(value);

        public void Write(ushort value) => Writer.Write(value);

        public void Write(int value) => Writer.Write(value);

        public void Write(long value) => Writer.Write(value);

        public void Write(float value) => Writer.Write(value);

        /// <summary>
        /// Passes bytes because BinaryWriter puts a length prefix before a string, which Read would
        /// take for text.
        /// </summary>
        public void Write(string value) => Writer.Write(Encoding.UTF8.GetBytes(value));

        /// <summary>
        /// Any non-zero byte reads as true, though Write produces only 0 and 1.
        /// </summary>
        public void Read(ref bool value) => value = Reader.ReadByte() != 0;

        public void Read(ref byte value) => value = Reader.ReadByte();

        /// <summary>
        /// The cast keeps the bit pattern: bytes FF FF read as -1 and become 65535.
        /// </summary>
        public void Read(ref ushort value) => value = unchecked((ushort)Reader.ReadInt16());

        public void Read(ref int value) => value = Reader.ReadInt32();

        public void Read(ref long value) => value = Reader.ReadInt64();

        public void Read(ref float value) => value = Reader.ReadSingle();

        public void Read(ref string value, int length)
        {
            // ReadBytes returns a shorter array at the end of the stream instead of throwing, so
            // the length is compared to fail as the number reads do. The caller's value is then
            // left as it was.
            byte[] bytes = Reader.ReadBytes(length);
            if (bytes.Length < length)
            {
                throw new EndOfStreamException();
            }

            value = Encoding.UTF8.GetString(bytes);
        }

        public void Dispose()
        {
            // The reader and writer were opened with leaveOpen, so disposing them does not close
            // the stream beneath.
            m_BinaryReader?.Dispose();
            m_BinaryWriter?.Dispose();
            m_Stream.Dispose();
        }

        /// <summary>
        /// Reached by a WRITE call on a stream made from bytes, which fails at the first field.
        /// </summary>
        private BinaryWriter Writer => m_BinaryWriter ?? throw new InvalidOperationException("A stream made from bytes is read only.");

        private BinaryReader Reader => m_BinaryReader ?? throw new InvalidOperationException("A stream made without bytes has nothing to read.");
    }
}
