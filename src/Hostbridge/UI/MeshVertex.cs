namespace Hostbridge.UI;

/// <summary>One corner of a graphic's mesh in the node's local units.</summary>
public struct MeshVertex
{
    public Vector3 position;
    public ByteColor color;

    /// <summary>Texture coordinates, 0 to 1 with the origin at the bottom left.</summary>
    public Vector2 uv0;

    public MeshVertex(Vector2 position, ByteColor color, Vector2 uv0)
    {
        this.position = position;
        this.color = color;
        this.uv0 = uv0;
    }
}
