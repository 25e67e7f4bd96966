/*
 * The outcome a cloud wrapper reports, which CloudHandler translates into its own errors.
 */
namespace Talvonar.Sync.Cloud;

public enum CloudActionResult
{
    Success = 0,
    FileNotFound = 1,
    CloudDisabledByUser = 2,
    Error = 3,
}
