namespace Talvonar.Themes;

public interface IKeyElement
{
    string? Key { get; set; }
}
