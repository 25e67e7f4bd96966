namespace Hostbridge.UI;

/// <summary>A node that its parent layout group leaves out.</summary>
internal interface ILayoutIgnorer
{
    /// <summary>The parent's layout group leaves this node alone.</summary>
    bool ignoreLayout { get; }
}
