/*
 * Enciphers or deciphers by XOR with a key-dependent byte stream. The constructor shuffles the
 * state by the key; Apply keeps shuffling it and stores both indexes back, so data split over
 * several calls comes out as in one call, provided the order is kept.
 */
namespace Tesk.Utils;

/// <summary>An RC4 keystream, which goes on from one call to the next.</summary>
internal sealed class Keystream
{
    private readonly byte[] _state = new byte[256];
    private byte _i;
    private byte _j;

    public Keystream(ReadOnlySpan<byte> key)
    {
        if (key.IsEmpty)
        {
            throw new ArgumentException("The key is empty.", nameof(key));
        }

        for (int i = 0; i < _state.Length; i++)
        {
            _state[i] = (byte)i;
        }

        for (int i = 0, j = 0; i < _state.Length; i++)
        {
            // The cast keeps j within 0 to 255. A short key repeats, and key bytes after the 256th
            // have no effect.
            j = (byte)(j + _state[i] + key[i % key.Length]);
            (_state[i], _state[j]) = (_state[j], _state[i]);
        }
    }

    public void Apply(Span<byte> data)
    {
        (byte[] state, byte i, byte j) = (_state, _i, _j);
        foreach (ref byte value in data)
        {
            // The byte index wraps from 255 to 0, so it stays inside the state.
            byte first = state[++i];
            j += first;
            byte second = state[j];
            (state[i], state[j]) = (second, first);
            value ^= state[(byte)(first + second)];
        }

        (_i, _j) = (i, j);
    }
}
