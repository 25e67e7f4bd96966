namespace Hostbridge.UI;

/// <summary>A component that rewrites the mesh of the graphic on its node after the graphic built it.</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vh);
}
