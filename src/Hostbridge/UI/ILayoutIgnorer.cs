namespace Hostbridge.UI;

public interface ILayoutIgnorer
{
    /// <summary>The parent's layout group leaves this node alone.</summary>
    bool ignoreLayout { get; }
}
