namespace Talvonar.Analytics;

/// <summary>Why a handled failure happened; sent by name.</summary>
public enum HandledExceptionReason
{
    no_data = 0,
    invalid_value = 1,
    parse_error = 2,
    no_file = 3,
    read_exception = 4,
    write_exception = 5,
    download_error = 6,
}
