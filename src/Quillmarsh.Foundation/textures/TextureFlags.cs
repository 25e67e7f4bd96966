/*
 * Gives texture flags as bit values; zero means none is set.
 */
namespace Puzzles;

internal enum TextureFlags : uint
{
    No_Flag = 0,
    Pre_Multiplied = 2,
}
