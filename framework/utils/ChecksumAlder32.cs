using AdlerHash;

namespace Tesk.Utils;

/// <summary>The Adler-32 of a large buffer, one slice a step, so that no frame hashes more than a slice.</summary>
public sealed class ChecksumAlder32 : IEnumerator
{
    private readonly byte[] _bytes;
    private readonly long _step;
    private uint _running = 1;
    private long _index;

    public ChecksumAlder32(byte[] bytes, long step)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        (_bytes, _step) = (bytes, step);
    }

    /// <summary>-1 until the check has finished.</summary>
    public int checksum { get; private set; } = -1;

    public float progress { get; private set; }

    public object? Current => null;

    /// <summary>The checksum of a whole buffer, signed as manifests keep it.</summary>
    public static int Calculate(byte[] bytes) => (int)Adler32.GetAdler32(bytes);

    /// <summary>Hashes one slice; true while more remain.</summary>
    public bool MoveNext()
    {
        long count = Math.Min(_step, _bytes.Length - _index);
        _running = Adler32.GetAdler32(_bytes, _index, count, _running);
        _index += count;
        if (_index < _bytes.Length)
        {
            progress = (float)_index / _bytes.Length;
            return true;
        }

        checksum = (int)_running;
        progress = 1f;
        return false;
    }

    public void Reset()
    {
    }
}
