using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorlan.Platform;

/// <summary>
/// A checksum that the processor computes many times as fast as a hash: four CRC-32C lanes over the 8-byte words of the
/// content in turn. It finds damage, not forgery. The sum is the same however the content is cut into pieces.
/// </summary>
internal sealed class QuickSum
{
    private const int Stride = 4 * sizeof(ulong);

    private readonly byte[] _pending = new byte[Stride];
    private int _pendingLength;
    private uint _a, _b, _c, _d;

    public ulong Value
    {
        get
        {
            var (a, b, c, d) = (_a, _b, _c, _d);
            foreach (var rest in _pending.AsSpan(0, _pendingLength))
                a = BitOperations.Crc32C(a, rest);
            return ((ulong)(a ^ BitOperations.RotateLeft(b, 11)) << 32) | (c ^ BitOperations.RotateLeft(d, 11));
        }
    }

    public void Append(ReadOnlySpan<byte> bytes)
    {
        if (_pendingLength > 0)
        {
            var taken = Math.Min(Stride - _pendingLength, bytes.Length);
            bytes[..taken].CopyTo(_pending.AsSpan(_pendingLength));
            _pendingLength += taken;
            bytes = bytes[taken..];
            if (_pendingLength < Stride)
                return;
            AppendStrides(_pending);
            _pendingLength = 0;
        }

        var whole = bytes.Length / Stride * Stride;
        AppendStrides(bytes[..whole]);
        bytes[whole..].CopyTo(_pending);
        _pendingLength = bytes.Length - whole;
    }

    public void Reset() => (_a, _b, _c, _d, _pendingLength) = (0, 0, 0, 0, 0);

    // Optimised from the first call: a check runs once a launch, long before the runtime would get round to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AppendStrides(ReadOnlySpan<byte> strides)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(strides);
        var (a, b, c, d) = (_a, _b, _c, _d);
        for (var at = 0; at < words.Length; at += 4)
        {
            a = BitOperations.Crc32C(a, words[at]);
            b = BitOperations.Crc32C(b, words[at + 1]);
            c = BitOperations.Crc32C(c, words[at + 2]);
            d = BitOperations.Crc32C(d, words[at + 3]);
        }
        (_a, _b, _c, _d) = (a, b, c, d);
    }
}
