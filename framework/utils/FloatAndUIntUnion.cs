using System.Runtime.InteropServices;

namespace Tesk.Utils;

/// <summary>A float and its bits in the same four bytes, so that a NaN's payload and the sign of zero go through.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct FloatAndUIntUnion
{
    [FieldOffset(0)] public uint UInt32Bits;
    [FieldOffset(0)] public float FloatValue;
}
