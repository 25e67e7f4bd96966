/*
 * Holds one alert's three texts, each a localisation key with its fallback.
 */
namespace Quillmarsh;

public sealed record FewButtonAlertRow(string TitleKey, string Title, string TopKey, string Top, string BottomKey, string Bottom);
