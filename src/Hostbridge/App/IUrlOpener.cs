namespace Hostbridge;

/// <summary>Hands an address to the machine's own handler (the browser, the mail program).</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
