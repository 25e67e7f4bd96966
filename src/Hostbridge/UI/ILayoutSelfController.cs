namespace Hostbridge.UI;

/// <summary>A controller that sizes its own node; it runs before the node's group.</summary>
internal interface ILayoutSelfController : ILayoutController
{
}
