using System.Buffers.Binary;
using System.Collections;
using System.Numerics;

namespace Zephan.Engine;

/// <summary>
/// A synthesised sound as it is kept while it may be heard again: left and right, each in 16 bits, as fine as a listener
/// can hear, and packed without loss. A tune of a minute would take ten megabytes as it is; each block of it is kept as
/// the differences from what the samples before it foretell, which are small, in as few bits as they need: a third to a
/// half of that. A <see cref="Reader"/> unpacks a block at a time as it is played.
/// </summary>
public sealed class Samples : IReadOnlyList<Vector2>
{
    const float Full = short.MaxValue;

    /// <summary>Samples in a block, each of which is unpacked on its own.</summary>
    const int BlockShift = 10, BlockLength = 1 << BlockShift;

    // Whole samples are foretold from the last few, by the straight lines and curves through them.
    const int MostOrder = 3, MostBits = 24;

    // How the two sides of a block are kept: as they are, or one of them with their difference, which for a sound
    // heard nearly alike by both ears is much smaller.
    enum Pairing : byte
    {
        LeftRight,
        LeftSide,
        SideRight,
        MidSide,
    }

    // What is packed is kept in pieces of up to this many bytes, each as long as what it holds, where the collector never
    // moves them: a sound made is kept for as long as the process runs, and among the young objects its pieces were
    // copied by one collection and again by the next, a tune's megabytes filling the room that sets the collections off.
    const int PieceBytes = 1 << 16;

    readonly byte[][] pieces;
    readonly (int Piece, int Start, int Length)[] blocks;

    // For the list's own reading, which tests and tools use; the mixer has a reader per channel.
    Reader? shared;

    /// <summary>Keeps a sound whose samples lie within -1 and 1.</summary>
    public Samples(ReadOnlySpan<Vector2> sound)
        : this(Packing(sound))
    {
    }

    Samples(Packer packer)
    {
        (Length, blocks, pieces) = (packer.Length, packer.Blocks, packer.Finish());
        PackedBytes = pieces.Sum(piece => piece.Length);
    }

    static Packer Packing(ReadOnlySpan<Vector2> sound)
    {
        var packer = new Packer(sound.Length);
        for (var start = 0; start < sound.Length; start += BlockLength)
            packer.Add(start, sound.Slice(start, Math.Min(BlockLength, sound.Length - start)));
        return packer;
    }

    /// <summary>
    /// Packs a sound that is made a block at a time, in any order, so that the whole of it never has to be at hand. Each
    /// block starts a whole number of blocks in, and is as long as a block or as what is left of the sound.
    /// </summary>
    internal sealed class Packer(int length)
    {
        readonly BitWriter writer = new();
        readonly List<byte[]> pieces = [];
        readonly int[] left = new int[BlockLength], right = new int[BlockLength], mid = new int[BlockLength], side = new int[BlockLength];
        byte[] piece = [];
        int used, added;

        public const int Block = BlockLength;

        public int Length { get; } = length;

        public (int Piece, int Start, int Length)[] Blocks { get; } = new (int, int, int)[(length + BlockLength - 1) / BlockLength];

        public void Add(int start, ReadOnlySpan<Vector2> part)
        {
            if (start % BlockLength != 0 || part.Length != Math.Min(BlockLength, Length - start))
                throw new ArgumentException("A block must start on a border and fill its room.", nameof(part));

            writer.Clear();
            for (var index = 0; index < part.Length; index++)
            {
                (left[index], right[index]) = (Quantise(part[index].X), Quantise(part[index].Y));
                (mid[index], side[index]) = ((left[index] + right[index]) >> 1, left[index] - right[index]);
            }

            var count = part.Length;
            var (l, r, m, s) = (Best(left.AsSpan(0, count)), Best(right.AsSpan(0, count)), Best(mid.AsSpan(0, count)), Best(side.AsSpan(0, count)));
            var pairing = Pairing.LeftRight;
            var cost = l.Bits + r.Bits;
            if (l.Bits + s.Bits < cost)
                (pairing, cost) = (Pairing.LeftSide, l.Bits + s.Bits);
            if (s.Bits + r.Bits < cost)
                (pairing, cost) = (Pairing.SideRight, s.Bits + r.Bits);
            if (m.Bits + s.Bits < cost)
                pairing = Pairing.MidSide;

            writer.Write((uint)pairing, 2);
            var (first, firstCoding, second, secondCoding) = pairing switch
            {
                Pairing.LeftRight => (left, l, right, r),
                Pairing.LeftSide => (left, l, side, s),
                Pairing.SideRight => (side, s, right, r),
                _ => (mid, m, side, s),
            };
            Pack(writer, first.AsSpan(0, count), firstCoding);
            Pack(writer, second.AsSpan(0, count), secondCoding);
            writer.Align();

            if (used + writer.Bytes > piece.Length)
            {
                Keep();
                if (writer.Bytes > piece.Length)
                    piece = new byte[Math.Max(PieceBytes, writer.Bytes)];
                used = 0;
            }

            writer.Packed.CopyTo(piece.AsSpan(used));
            Blocks[start / BlockLength] = (pieces.Count, used, writer.Bytes);
            (used, added) = (used + writer.Bytes, added + 1);
        }

        public Samples ToSamples() => new(this);

        public byte[][] Finish()
        {
            if (added != Blocks.Length)
                throw new InvalidOperationException($"{Blocks.Length - added} blocks of the sound were not given.");
            Keep();
            (piece, used) = ([], 0);
            return [.. pieces];
        }

        // The piece filled so far is kept as long as it is, and the room it was filled in is filled again.
        void Keep()
        {
            if (used == 0)
                return;
            var kept = GC.AllocateUninitializedArray<byte>(used, pinned: true);
            piece.AsSpan(0, used).CopyTo(kept);
            pieces.Add(kept);
        }
    }

    public int Length { get; }

    /// <summary>The bytes that it keeps.</summary>
    public int PackedBytes { get; }

    int IReadOnlyCollection<Vector2>.Count => Length;

    public Vector2 this[int index]
    {
        get
        {
            lock (blocks)
                return (shared ??= new Reader()).Read(this, index);
        }
    }

    public Vector2[] Slice(int start, int length)
    {
        var slice = new Vector2[length];
        lock (blocks)
        {
            shared ??= new Reader();
            for (var index = 0; index < length; index++)
                slice[index] = shared.Read(this, start + index);
        }

        return slice;
    }

    public IEnumerator<Vector2> GetEnumerator()
    {
        var reader = new Reader();
        for (var index = 0; index < Length; index++)
            yield return reader.Read(this, index);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static int Quantise(float value) => (int)MathF.Round(Math.Clamp(value, -1, 1) * Full);

    /// <summary>The order of foretelling and the width of the remainders that keep these samples in the fewest bits.</summary>
    static (int Order, int Width, long Bits) Best(ReadOnlySpan<int> samples)
    {
        (int Order, int Width, long Bits) best = (0, 0, long.MaxValue);
        Span<uint> remainders = stackalloc uint[samples.Length];
        for (var order = 0; order <= MostOrder; order++)
        {
            long sum = 0;
            for (var index = 0; index < samples.Length; index++)
                sum += remainders[index] = Folded(samples[index] - Foretold(samples, index, order));

            // The best width lies near the logarithm of the mean; its neighbours are counted too.
            var guess = sum <= samples.Length ? 0 : BitOperations.Log2((ulong)(sum / samples.Length));
            for (var width = Math.Max(0, guess - 1); width <= Math.Min(MostBits, guess + 1); width++)
            {
                var bits = (long)samples.Length * (width + 1);
                foreach (var remainder in remainders)
                    bits += remainder >> width;
                if (bits < best.Bits)
                    best = (order, width, bits);
            }
        }

        return best;
    }

    static void Pack(BitWriter writer, ReadOnlySpan<int> samples, (int Order, int Width, long Bits) coding)
    {
        writer.Write((uint)coding.Order, 2);
        writer.Write((uint)coding.Width, 5);
        for (var index = 0; index < samples.Length; index++)
        {
            var folded = Folded(samples[index] - Foretold(samples, index, coding.Order));
            writer.WriteOnes(folded >> coding.Width);
            writer.Write(folded & ((1u << coding.Width) - 1), coding.Width);
        }
    }

    /// <summary>What the samples before this one foretell of it; before the start of a block there is silence.</summary>
    static int Foretold(ReadOnlySpan<int> samples, int index, int order)
    {
        var (a, b, c) = (At(samples, index - 1), At(samples, index - 2), At(samples, index - 3));
        return order switch
        {
            0 => 0,
            1 => a,
            2 => (2 * a) - b,
            _ => (3 * a) - (3 * b) + c,
        };

        static int At(ReadOnlySpan<int> samples, int index) => index >= 0 ? samples[index] : 0;
    }

    // Small numbers of either sign to small numbers of none: 0, -1, 1, -2, 2 as 0, 1, 2, 3, 4.
    static uint Folded(int value) => (uint)((value << 1) ^ (value >> 31));

    static int Unfolded(uint value) => (int)(value >> 1) ^ -(int)(value & 1);

    /// <summary>
    /// Reads the samples of a sound a block at a time, on one thread: each channel that plays a sound has one, and the
    /// next channel takes it over once it is done.
    /// </summary>
    public sealed class Reader
    {
        // Two blocks, as a sample and the next one may lie either side of the border, and a slow voice goes to and fro.
        readonly short[][] blocks = [new short[2 * BlockLength], new short[2 * BlockLength]];
        readonly int[] held = [-1, -1];

        // Where a block's two sides are unpacked before they are put together, on the thread that reads.
        [ThreadStatic]
        static int[]? first, second;

        Samples? samples;
        int latest;

        public Vector2 Read(Samples of, int index)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, of.Length);
            if (samples != of)
                (samples, held[0], held[1]) = (of, -1, -1);

            var (block, within) = (index >> BlockShift, index & (BlockLength - 1));
            var pairs = held[latest] == block ? blocks[latest] : held[1 - latest] == block ? blocks[latest = 1 - latest] : Unpack(of, block);
            return new Vector2(pairs[2 * within], pairs[(2 * within) + 1]) / Full;
        }

        short[] Unpack(Samples samples, int block)
        {
            latest = 1 - latest;
            var pairs = blocks[latest];
            held[latest] = block;
            var count = Math.Min(BlockLength, samples.Length - (block * BlockLength));
            var (piece, start, length) = samples.blocks[block];
            var bits = new BitReader(samples.pieces[piece].AsSpan(start, length));
            var pairing = (Pairing)bits.Read(2);
            var (first, second) = (Reader.first ??= new int[BlockLength], Reader.second ??= new int[BlockLength]);
            Unpack(ref bits, first.AsSpan(0, count));
            Unpack(ref bits, second.AsSpan(0, count));
            for (var index = 0; index < count; index++)
            {
                var (one, other) = (first[index], second[index]);
                var (left, right) = pairing switch
                {
                    Pairing.LeftRight => (one, other),
                    Pairing.LeftSide => (one, one - other),
                    Pairing.SideRight => (other + one, other),
                    _ => (((one << 1) | (other & 1)) + other >> 1, ((one << 1) | (other & 1)) - other >> 1),
                };
                (pairs[2 * index], pairs[(2 * index) + 1]) = ((short)left, (short)right);
            }

            return pairs;
        }

        static void Unpack(ref BitReader bits, Span<int> samples)
        {
            var (order, width) = ((int)bits.Read(2), (int)bits.Read(5));
            for (var index = 0; index < samples.Length; index++)
            {
                var folded = (bits.CountOnes() << width) | bits.Read(width);
                samples[index] = Unfolded(folded) + Foretold(samples, index, order);
            }
        }
    }

    /// <summary>Bits into bytes, the first in the highest place.</summary>
    sealed class BitWriter
    {
        byte[] bytes = new byte[PieceBytes / 4];
        ulong pending;
        int pendingBits;

        public int Bytes { get; private set; }

        public void Write(uint value, int count)
        {
            if (count == 0)
                return;
            pending = (pending << count) | value;
            pendingBits += count;
            Flush();
        }

        public void WriteOnes(uint count)
        {
            for (; count >= 32; count -= 32)
                Write(uint.MaxValue, 32);
            Write(((1u << (int)count) - 1) << 1, (int)count + 1);
        }

        public void Align()
        {
            if (pendingBits % 8 != 0)
                Write(0, 8 - (pendingBits % 8));
        }

        public ReadOnlySpan<byte> Packed => bytes.AsSpan(0, Bytes);

        public void Clear() => (Bytes, pending, pendingBits) = (0, 0, 0);

        void Flush()
        {
            while (pendingBits >= 8)
            {
                if (Bytes == bytes.Length)
                    Array.Resize(ref bytes, bytes.Length * 2);
                pendingBits -= 8;
                bytes[Bytes++] = (byte)(pending >> pendingBits);
            }
        }
    }

    ref struct BitReader(ReadOnlySpan<byte> bytes)
    {
        readonly ReadOnlySpan<byte> bytes = bytes;
        int position;
        ulong pending;
        int pendingBits;

        public uint Read(int count)
        {
            if (count == 0)
                return 0;
            Fill();
            pendingBits -= count;
            return (uint)(pending >> pendingBits) & (uint)((1ul << count) - 1);
        }

        /// <summary>Reads ones up to the zero that ends them, and says how many.</summary>
        public uint CountOnes()
        {
            uint count = 0;
            while (true)
            {
                Fill();
                if (pendingBits == 0)
                    throw new InvalidDataException("The packed samples end early.");
                var ones = BitOperations.LeadingZeroCount(~(pending << (64 - pendingBits)));
                if (ones < pendingBits)
                {
                    pendingBits -= ones + 1;
                    return count + (uint)ones;
                }

                count += (uint)pendingBits;
                pendingBits = 0;
            }
        }

        // Keeps at least 32 bits waiting, as far as there are.
        void Fill()
        {
            if (pendingBits > 32)
                return;
            if (position + 4 <= bytes.Length)
            {
                pending = (pending << 32) | BinaryPrimitives.ReadUInt32BigEndian(bytes[position..]);
                (position, pendingBits) = (position + 4, pendingBits + 32);
                return;
            }

            while (pendingBits <= 56 && position < bytes.Length)
                (pending, position, pendingBits) = ((pending << 8) | bytes[position], position + 1, pendingBits + 8);
        }
    }
}
