using Hostbridge;

namespace Talvonar.Awards.UI;

/// <summary>Objects made from one template, handed out and taken back; it only grows and never destroys.</summary>
internal sealed class Pooling<T>
    where T : SceneBehaviour, IPooling
{
    private readonly List<T> _objects = [];
    private Transform? _mParent;
    private Vector3 _mStartPos;
    private T? _referenceObject;

    public event Action<T>? OnObjectCreationCallBack;

    public bool CreateMoreIfNeeded { get; set; } = true;

    public void Initialize(int amount, T template, Transform? parent, Vector3 position, bool startState)
    {
        _referenceObject = template;
        _mParent = parent;
        _mStartPos = position;
        for (int i = 0; i < amount; i++)
        {
            T made = Create();
            if (startState)
            {
                made.OnCollect();
            }
            else
            {
                made.OnRelease();
            }
        }
    }

    /// <summary>The first object not in use, or a new one; none when all are used and the pool may not grow.</summary>
    public T? Collect()
    {
        T? free = _objects.FirstOrDefault(o => !o.isUsing);
        if (free is null)
        {
            if (!CreateMoreIfNeeded || _referenceObject is null)
            {
                return null;
            }

            free = Create();
        }

        free.transform.SetParent(_mParent, false);
        free.transform.localPosition = _mStartPos;
        free.OnCollect();
        return free;
    }

    public void Release(T item) => item.OnRelease();

    public List<T> GetAllWithState(bool active) => [.. _objects.Where(o => o.isUsing == active)];

    private T Create()
    {
        SceneObject copy = EngineObject.Copy(_referenceObject!.sceneObject, _mParent);
        copy.transform.localPosition = _mStartPos;
        T made = copy.Get<T>()!;
        _objects.Add(made);
        OnObjectCreationCallBack?.Invoke(made);
        return made;
    }
}
