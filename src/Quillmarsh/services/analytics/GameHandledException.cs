namespace Talvonar.Analytics;

/// <summary>
/// Reasons of the feature modules' handled failures (bundles, content delivery, awards), sent by name.
/// Only content delivery reports <see cref="delete_exeption"/>.
/// </summary>
public enum GameHandledException
{
    no_data = 0,
    invalid_value = 1,
    parse_error = 2,
    serialize_error = 3,
    no_file = 4,
    read_exception = 5,
    write_exception = 6,
    download_error = 7,
    delete_exeption = 8,
}
