namespace Hostbridge.Glyphmesh;

/// <summary>Raised inside the font reader on damaged data; never leaves the reader.</summary>
internal sealed class FontFormatException : Exception
{
    public FontFormatException(string message) : base(message)
    {
    }
}
