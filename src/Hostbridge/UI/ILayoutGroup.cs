namespace Hostbridge.UI;

/// <summary>A controller that places its children.</summary>
internal interface ILayoutGroup : ILayoutController
{
}
