/*
 * Names the channel type codes that PVRImage casts straight from the header's uint field.
 */
namespace Puzzles;

internal enum ChannelType : uint
{
    UByte_Norm = 0,
    SByte_Norm = 1,
    UByte = 2,
    SByte = 3,
    UShort_Norm = 4,
    Short_Norm = 5,
    UShort = 6,
    Short = 7,
    UInt_Norm = 8,
    Int_Norm = 9,
    UInt = 10,
    Int = 11,
    Float = 12,
}
