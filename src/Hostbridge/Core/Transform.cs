/*
 * Keeps the parent and child links of the scene tree and turns local position, rotation and scale
 * into world values. World values are not stored; they are worked out by climbing the parents, and
 * their setters convert back to local ones. SetParent is the central operation: it updates both
 * sides of the link and the scene's root list, restores the world placement if asked, then sends
 * notifications. Changes to position, scale or hierarchy raise the layout counter, while rotation
 * does not.
 */
using System.Collections;

namespace Hostbridge;

/// <summary>Position, rotation about z and scale of a node, and its place among its parent's children.</summary>
public class Transform : Component, IEnumerable<Transform>
{
    /// <summary>
    /// List order is sibling order. A transform listed here has this one as its _parent, so both
    /// sides must change together.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.one;
    private Vector3 _localEulerAngles;

    protected internal Transform()
    {
    }

    /// <summary>
    /// Assigning keeps the node's world placement; call SetParent with false to keep the local
    /// values instead.
    /// </summary>
    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            // Writing an equal value raises no layout change, so code may assign the same position
            // every frame without causing layout work.
            if (!_localPosition.Equals(value))
            {
                _localPosition = value;
                OnTransformChanged();
            }
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (!_localScale.Equals(value))
            {
                _localScale = value;
                OnTransformChanged();
            }
        }
    }

    public Vector3 localEulerAngles
    {
        get => _localEulerAngles;
        // Layout never reads the rotation, so turning a node leaves the layout step idle.
        set => _localEulerAngles = value;
    }

    public Vector3 eulerAngles
    {
        get => new(0f, 0f, WorldRotationZ());
        // Only z is converted to the parent's space. Under a parent turned by 30, setting a world
        // z of 90 stores 60. The getter reports x and y as 0.
        set => localEulerAngles = new Vector3(value.x, value.y, value.z - (_parent?.WorldRotationZ() ?? 0f));
    }

    /// <summary>
    /// Angles are summed without wrapping, so 350 under a parent at 20 reads as 370.
    /// </summary>
    private float WorldRotationZ() => _localEulerAngles.z + (_parent?.WorldRotationZ() ?? 0f);

    /// <summary>This node's own matrix: translate, rotate about z, scale.</summary>
    internal Matrix2D LocalMatrix =>
        Matrix2D.TRS(localPosition, _localEulerAngles.z, new Vector2(_localScale.x, _localScale.y));

    /// <summary>
    /// The parent's matrix stands on the left, so a point passes through this node's own matrix
    /// first and then outwards to the root.
    /// </summary>
    internal Matrix2D LocalToWorldMatrix => _parent is null ? LocalMatrix : _parent.LocalToWorldMatrix * LocalMatrix;

    internal Matrix2D WorldToLocalMatrix => LocalToWorldMatrix.Inverse();

    public Vector3 position
    {
        get
        {
            // A local position is expressed in the parent's space, so the parent's matrix applies
            // and not this node's own. The matrix covers only x and y; z is a plain sum up the
            // tree.
            Vector2 p = _parent is null ? (Vector2)localPosition : _parent.LocalToWorldMatrix.MultiplyPoint(localPosition);
            return new Vector3(p.x, p.y, localPosition.z + (_parent?.position.z ?? 0f));
        }
        set
        {
            Vector2 local = _parent is null ? (Vector2)value : _parent.WorldToLocalMatrix.MultiplyPoint(value);
            localPosition = new Vector3(local.x, local.y, value.z - (_parent?.position.z ?? 0f));
        }
    }

    /// <summary>
    /// Multiplies the scales componentwise up to the root and takes no account of rotation between
    /// the levels.
    /// </summary>
    public Vector3 lossyScale
    {
        get
        {
            Vector3 s = _localScale;
            for (Transform? p = _parent; p is not null; p = p._parent)
            {
                s = Vector3.Scale(s, p._localScale);
            }

            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 p) => LocalToWorldMatrix.MultiplyPoint(p);

    public Vector3 InverseTransformPoint(Vector3 p) => WorldToLocalMatrix.MultiplyPoint(p);

    public Vector3 TransformVector(Vector3 v) => LocalToWorldMatrix.MultiplyVector(v);

    public Vector3 InverseTransformVector(Vector3 v) => WorldToLocalMatrix.MultiplyVector(v);

    /// <summary>
    /// Moves this node under newParent as its last child, or makes it a root when newParent is
    /// null. Passing the present parent does nothing, not even a reorder.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, _parent))
        {
            return;
        }

        // A cycle would make every walk towards the root endless, so the new parent's ancestors
        // are checked before anything is changed.
        for (Transform? p = newParent; p is not null; p = p._parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException("A transform cannot become its own descendant.");
            }
        }

        // The world values and the scene must be read while the old link stands. Only a root knows
        // its scene, and a node that becomes a root is put into the scene of the tree it left.
        Vector3 world = position;
        Vector3 worldEuler = eulerAngles;
        Vector3 worldScale = lossyScale;
        Transform? old = _parent;
        SceneData? scene = root.sceneObject.RootScene;
        old?._children.Remove(this);
        Engine engine = Engine.RequireCurrent();
        if (newParent is null)
        {
            _parent = null;
            engine.SceneManagement.AddRoot(sceneObject, scene);
        }
        else
        {
            // Only a node without an old parent is in the root list, so only then is there an
            // entry to remove.
            if (old is null)
            {
                engine.SceneManagement.RemoveRoot(sceneObject);
            }

            _parent = newParent;
            newParent._children.Add(this);
        }

        if (worldPositionStays)
        {
            // The setters now convert against the new parent. A world scale of 2 under a parent
            // scaled by 4 becomes a local scale of 0.5.
            position = world;
            eulerAngles = worldEuler;
            Vector3 parentScale = _parent?.lossyScale ?? Vector3.one;
            localScale = new Vector3(
                Divide(worldScale.x, parentScale.x), Divide(worldScale.y, parentScale.y), Divide(worldScale.z, parentScale.z));
        }

        // Notifications start only once both links and the local values are final, so overrides
        // see the finished tree. The active state is refreshed here too, because the new parent
        // may be inactive.
        OnParentChanged();
        old?.OnChildrenChanged();
        newParent?.OnChildrenChanged();
        sceneObject.RefreshActiveInHierarchy();
        engine.Objects.NotifyParentChanged(sceneObject);
    }

    /// <summary>
    /// A parent scale of zero has no inverse, so the world value is kept as it is rather than
    /// becoming infinite or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? Engine.RequireCurrent().SceneManagement.RootIndex(sceneObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            Engine.RequireCurrent().SceneManagement.SetRootIndex(sceneObject, index);
            return;
        }

        List<Transform> siblings = _parent._children;
        siblings.Remove(this);
        // The index counts places after this node has been taken out: in A, B, C, moving A to 2
        // gives B, C, A. Clamping lets SetAsLastSibling pass int.MaxValue.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        _parent.OnChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// A transform counts as a child of itself here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Finds a descendant by a name or a "a/b/c" path of names.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            Transform? next = null;
            // The first live child with the name is followed at each level, and the search does
            // not return to a later sibling of the same name if the rest of the path fails.
            foreach (Transform child in current._children)
            {
                if (child.name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public void DetachChildren()
    {
        // Runs backwards because SetParent removes the child from this very list. The detached
        // children become roots and keep their world placement.
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].SetParent(null);
        }
    }

    internal void RemoveDestroyedChild(Transform child)
    {
        if (_children.Remove(child))
        {
            OnChildrenChanged();
        }
    }

    /// <summary>Called when a local value layout reads changed: the next layout step runs.</summary>
    protected void OnTransformChanged() => NoteLayoutChange();

    /// <summary>Called after the parent changed.</summary>
    protected virtual void OnParentChanged() => NoteLayoutChange();

    /// <summary>Called after a child was added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged()
    {
        NoteLayoutChange();
        Engine.Current?.Objects.NotifyChildrenChanged(sceneObject);
    }

    public IEnumerator<Transform> GetEnumerator()
    {
        // Goes by index rather than through the list's enumerator, which would throw if the loop
        // body changed the children. Removing the current child moves the next one into its place,
        // so it is passed over.
        for (int i = 0; i < _children.Count; i++)
        {
            yield return _children[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
