namespace Hostbridge.UI;

/// <summary>A component that rewrites the mesh of the graphic on its node after the graphic built it.</summary>
internal interface IMeshEffect
{
    void ModifyMesh(MeshBuilder vh);
}
