namespace Hostbridge.UI;

/// <summary>
/// The mesh a graphic builds for itself: quads of four vertices (lower left, upper left, upper right,
/// lower right). A triangle is a quad whose last two corners coincide. Mesh effects read and rewrite
/// the vertices after the graphic has built them.
/// </summary>
public sealed class MeshBuilder
{
    private MeshVertex[] _vertices = new MeshVertex[16];
    private int _count;

    public int currentVertCount => _count;

    public int currentQuadCount => _count / 4;

    public void Clear() => _count = 0;

    public void PopulateUIVertex(ref MeshVertex vertex, int index)
    {
        CheckIndex(index);
        vertex = _vertices[index];
    }

    public void SetUIVertex(MeshVertex vertex, int index)
    {
        CheckIndex(index);
        _vertices[index] = vertex;
    }

    public void AddUIVertexQuad(MeshVertex[] quad)
    {
        if (quad is not { Length: 4 })
        {
            throw new ArgumentException("A quad has four vertices.", nameof(quad));
        }

        AddQuad(quad[0], quad[1], quad[2], quad[3]);
    }

    public void AddQuad(in MeshVertex v0, in MeshVertex v1, in MeshVertex v2, in MeshVertex v3)
    {
        if (_count + 4 > _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        _vertices[_count] = v0;
        _vertices[_count + 1] = v1;
        _vertices[_count + 2] = v2;
        _vertices[_count + 3] = v3;
        _count += 4;
    }

    /// <summary>An axis-aligned quad over a rectangle, mapped onto a texture region.</summary>
    public void AddRect(Rect rect, Rect uv, ByteColor color) =>
        AddQuad(
            new MeshVertex(new Vector2(rect.x, rect.y), color, new Vector2(uv.x, uv.y)),
            new MeshVertex(new Vector2(rect.x, rect.y + rect.height), color, new Vector2(uv.x, uv.y + uv.height)),
            new MeshVertex(new Vector2(rect.x + rect.width, rect.y + rect.height), color, new Vector2(uv.x + uv.width, uv.y + uv.height)),
            new MeshVertex(new Vector2(rect.x + rect.width, rect.y), color, new Vector2(uv.x + uv.width, uv.y)));

    public void AddTriangle(in MeshVertex a, in MeshVertex b, in MeshVertex c) => AddQuad(a, b, c, c);

    internal ReadOnlySpan<MeshVertex> Vertices => _vertices.AsSpan(0, _count);

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
    }
}
