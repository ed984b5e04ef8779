using System.Runtime.InteropServices;

namespace Tesk.Utils;

/// <summary>A double and its bits in the same eight bytes, so that a NaN's payload and the sign of zero go through.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct DoubleAndULongUnion
{
    [FieldOffset(0)] public ulong ULong64Bits;
    [FieldOffset(0)] public double DoubleValue;
}
