namespace Talvonar.Tournaments;

/// <summary>Why a request is sent; the value's name travels in "X-Talv-Action".</summary>
internal enum RequestReason
{
    empty = 0,
    click = 1,
    game = 2,
    upgrade = 3,
    relogin = 4,
    session = 5,
}
