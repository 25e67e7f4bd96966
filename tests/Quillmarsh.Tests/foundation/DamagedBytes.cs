using CsCheck;

namespace Quillmarsh.Tests.Foundation;

/// <summary>Inputs for readers: a good file with one byte changed and its end cut off, or plain noise.</summary>
public static class DamagedBytes
{
    public static Gen<byte[]> Of(byte[] good, int maxCut, int noiseLength) =>
        Gen.OneOf(
            Gen.Select(Gen.Int[0, good.Length - 1], Gen.Byte, Gen.Int[0, Math.Min(maxCut, good.Length)]).Select((at, value, cut) =>
            {
                byte[] copy = (byte[])good.Clone();
                copy[at] = value;
                return copy[..(copy.Length - cut)];
            }),
            Gen.Byte.Array[0, noiseLength]);
}
