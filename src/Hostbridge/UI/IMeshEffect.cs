namespace Hostbridge.UI;

/// <summary>A component that rewrites the mesh of the graphic on its node after the graphic built it.</summary>
public interface IMeshEffect
{
    void ModifyMesh(MeshBuilder vh);
}
