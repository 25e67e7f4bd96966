namespace Talvonar.Ui;

/// <summary>Open data of a paged popup: the page set to show.</summary>
public class PagesSettings
{
    public SlidedPages? Pages;
}
