namespace Hostbridge.UI;

/// <summary>
/// The transform of a UI node: a rectangle placed by anchors in its parent's rectangle, a pivot and
/// offsets. Positions are canvas units with y up. The local position is worked out from the parent's
/// rectangle on every read, so a parent's size change moves anchored children without an update pass.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private float _localZ;
    private Vector2 _size;
    private long _sizeAt = -1;

    // The size last reported to the dimension-change callbacks; NaN until first seen.
    internal Vector2 ReportedSize = new(float.NaN, float.NaN);

    private RectTransform()
    {
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set
        {
            if (!_anchorMin.Equals(value))
            {
                _anchorMin = value;
                OnTransformChanged();
            }
        }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set
        {
            if (!_anchorMax.Equals(value))
            {
                _anchorMax = value;
                OnTransformChanged();
            }
        }
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (!_anchoredPosition.Equals(value))
            {
                _anchoredPosition = value;
                OnTransformChanged();
            }
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition.x, _anchoredPosition.y, _localZ);
        set
        {
            _anchoredPosition = value;
            _localZ = value.z;
            OnTransformChanged();
        }
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (!_sizeDelta.Equals(value))
            {
                _sizeDelta = value;
                OnTransformChanged();
            }
        }
    }

    /// <summary>Changing the pivot keeps the anchored position, so the rectangle moves around the pivot.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set
        {
            if (!_pivot.Equals(value))
            {
                _pivot = value;
                OnTransformChanged();
            }
        }
    }

    public Vector2 offsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set
        {
            Vector2 shift = value - offsetMin;
            if (shift.Equals(Vector2.zero))
            {
                return;
            }

            _sizeDelta -= shift;
            _anchoredPosition += Vector2.Scale(shift, Vector2.one - _pivot);
            OnTransformChanged();
        }
    }

    public Vector2 offsetMax
    {
        get => _anchoredPosition + Vector2.Scale(_sizeDelta, Vector2.one - _pivot);
        set
        {
            Vector2 shift = value - offsetMax;
            if (shift.Equals(Vector2.zero))
            {
                return;
            }

            _sizeDelta += shift;
            _anchoredPosition += Vector2.Scale(shift, _pivot);
            OnTransformChanged();
        }
    }

    /// <summary>The rectangle in local units, around the pivot; width or height may be negative.</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-_pivot.x * size.x, -_pivot.y * size.y, size.x, size.y);
        }
    }

    // Every read of a rectangle asks its parents' sizes up to the root: the size is kept until something layout
    // reads changes anywhere, which every value it depends on notes.
    internal Vector2 Size
    {
        get
        {
            long changes = sceneObject.HomeEngine.LayoutChanges;
            if (changes != _sizeAt)
            {
                _size = Vector2.Scale(ParentRect.size, _anchorMax - _anchorMin) + _sizeDelta;
                _sizeAt = changes;
            }

            return _size;
        }
    }

    private Rect ParentRect => parent is RectTransform p ? p.rect : Rect.zero;

    public override Vector3 localPosition
    {
        get
        {
            Vector2 p = AnchorReference() + _anchoredPosition;
            return new Vector3(p.x, p.y, _localZ);
        }
        set
        {
            Vector2 anchored = (Vector2)value - AnchorReference();
            if (!anchored.Equals(_anchoredPosition) || !value.z.Equals(_localZ))
            {
                _anchoredPosition = anchored;
                _localZ = value.z;
                OnTransformChanged();
            }
        }
    }

    // Where the pivot sits in the parent when the anchored position is zero.
    private Vector2 AnchorReference()
    {
        Rect p = ParentRect;
        Vector2 anchor = _anchorMin + Vector2.Scale(_anchorMax - _anchorMin, _pivot);
        return new Vector2(p.x + p.width * anchor.x, p.y + p.height * anchor.y);
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        Vector2 delta = _sizeDelta;
        delta[i] = size - ParentRect.size[i] * (_anchorMax[i] - _anchorMin[i]);
        sizeDelta = delta;
    }

    /// <summary>Anchors the rectangle to one edge of its parent, at a distance from it, with a size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool far = edge is Edge.Top or Edge.Right;
        float anchor = far ? 1f : 0f;
        _anchorMin[axis] = anchor;
        _anchorMax[axis] = anchor;
        _sizeDelta[axis] = size;
        _anchoredPosition[axis] = far ? -inset - size * (1f - _pivot[axis]) : inset + size * _pivot[axis];
        OnTransformChanged();
    }

    /// <summary>Moves the pivot without moving the rectangle on screen.</summary>
    public void SetPivotWithoutMoving(Vector2 newPivot)
    {
        Vector2 shift = Vector2.Scale(newPivot - _pivot, Size);
        Vector3 before = localPosition;
        Vector2 moved = Matrix2D.TRS(Vector2.zero, localEulerAngles.z, new Vector2(localScale.x, localScale.y)).MultiplyVector(shift);
        _pivot = newPivot;
        OnTransformChanged();
        localPosition = new Vector3(before.x + moved.x, before.y + moved.y, before.z);
    }

    /// <summary>Corners in local units: lower left, upper left, upper right, lower right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 })
        {
            throw new ArgumentException("Corners need an array of four.", nameof(corners));
        }

        Rect r = rect;
        corners[0] = new Vector3(r.x, r.y);
        corners[1] = new Vector3(r.x, r.y + r.height);
        corners[2] = new Vector3(r.x + r.width, r.y + r.height);
        corners[3] = new Vector3(r.x + r.width, r.y);
    }

    /// <summary>Corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        Matrix2D m = LocalToWorldMatrix;
        float z = position.z;
        for (int i = 0; i < 4; i++)
        {
            Vector2 p = m.MultiplyPoint(corners[i]);
            corners[i] = new Vector3(p.x, p.y, z);
        }
    }

    /// <summary>Sends the pending rectangle-size callbacks of this subtree now.</summary>
    public void ForceUpdateRectTransforms() => UISystem.ReportDimensionChanges(this);

    internal void DriveRoot(Vector2 size, Vector3 worldPosition, float scale)
    {
        var centre = new Vector2(0.5f, 0.5f);
        if (!_anchorMin.Equals(Vector2.zero) || !_anchorMax.Equals(Vector2.zero) || !_pivot.Equals(centre) || !_sizeDelta.Equals(size))
        {
            _anchorMin = Vector2.zero;
            _anchorMax = Vector2.zero;
            _pivot = centre;
            _sizeDelta = size;
            OnTransformChanged();
        }

        position = worldPosition;
        localScale = new Vector3(scale, scale, scale);
        localEulerAngles = Vector3.zero;
    }
}
