/*
 * Names the outcomes of reading a received package, with a separate value for each failing stage.
 */
namespace Talvonar.Sync;

public enum ParseProfileResult
{
    Success = 0,
    NoBytes = 1,
    DecompressError = 2,
    DeserializeError = 3,
}
