namespace Hostbridge;

/// <summary>
/// A 2D affine transform (rotation about z, scale, translation), enough for a UI tree:
/// x' = a*x + c*y + tx, y' = b*x + d*y + ty.
/// </summary>
internal readonly struct Matrix2D
{
    public readonly float a, b, c, d, tx, ty;

    public Matrix2D(float a, float b, float c, float d, float tx, float ty)
    {
        this.a = a;
        this.b = b;
        this.c = c;
        this.d = d;
        this.tx = tx;
        this.ty = ty;
    }

    public static Matrix2D identity => new(1f, 0f, 0f, 1f, 0f, 0f);

    /// <summary>Translate * rotate(z degrees) * scale.</summary>
    public static Matrix2D TRS(Vector2 translation, float rotationZDegrees, Vector2 scale)
    {
        // Most nodes are not turned: their matrix needs no sine or cosine.
        float cos = 1f, sin = 0f;
        if (rotationZDegrees != 0f)
        {
            float rad = rotationZDegrees * MathUtil.Deg2Rad;
            cos = MathF.Cos(rad);
            sin = MathF.Sin(rad);
        }

        return new Matrix2D(cos * scale.x, sin * scale.x, -sin * scale.y, cos * scale.y, translation.x, translation.y);
    }

    public static Matrix2D operator *(Matrix2D m, Matrix2D n) => new(
        m.a * n.a + m.c * n.b,
        m.b * n.a + m.d * n.b,
        m.a * n.c + m.c * n.d,
        m.b * n.c + m.d * n.d,
        m.a * n.tx + m.c * n.ty + m.tx,
        m.b * n.tx + m.d * n.ty + m.ty);

    public Vector2 MultiplyPoint(Vector2 p) => new(a * p.x + c * p.y + tx, b * p.x + d * p.y + ty);

    public Vector2 MultiplyVector(Vector2 v) => new(a * v.x + c * v.y, b * v.x + d * v.y);

    public float Determinant => a * d - b * c;

    public Matrix2D Inverse()
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f)
        {
            return identity;
        }

        float ia = d / det, ib = -b / det, ic = -c / det, id = a / det;
        return new Matrix2D(ia, ib, ic, id, -(ia * tx + ic * ty), -(ib * tx + id * ty));
    }
}
