using Hostbridge;

namespace Talvonar.Ui;

/// <summary>
/// One lazy entry: the name of a registered view template, loaded when first read, and the assembly-qualified
/// name of its root component's type, so the entry can be matched without loading it.
/// </summary>
public class ViewData<T> : IViewData
    where T : Component
{
    private const string GameAssembly = "Quillmarsh";

    private UiTemplate? _loaded;

    public string Object { get; set; } = "";

    public string TypeStr { get; set; } = "";

    public virtual TalvScreenOrientation TemplateOrientation => TalvScreenOrientation.Everything;

    /// <summary>Reading loads the template; setting changes the reference only.</summary>
    public UiTemplate? View
    {
        get
        {
            if (_loaded is null && Object.Length > 0 && Resolve() is { } type && Resources.Find<ViewTemplate>(Object) is { } template)
            {
                _loaded = new UiTemplate(type, template, TemplateOrientation);
            }

            return _loaded;
        }
        set
        {
            Object = value?.Name ?? "";
            _loaded = null;
        }
    }

    /// <summary>The named type, when it still exists and is a <typeparamref name="T"/>.</summary>
    public Type? Resolve()
    {
        if (TypeStr.Length == 0)
        {
            return null;
        }

        Type? type = Type.GetType(TypeStr, throwOnError: false) ?? FromSplitGame(TypeStr);
        return type is not null && typeof(T).IsAssignableFrom(type) ? type : null;
    }

    /// <summary>
    /// Content names its types as in the game's one assembly "Quillmarsh"; the subsystems are assemblies of their
    /// own now, so a name the app assembly does not hold is looked up in the loaded game assemblies.
    /// </summary>
    private static Type? FromSplitGame(string typeStr)
    {
        int comma = typeStr.IndexOf(',');
        if (comma <= 0 || typeStr.Contains('[') || typeStr[(comma + 1)..].Split(',')[0].Trim() != GameAssembly)
        {
            return null;
        }

        string fullName = typeStr[..comma].Trim();
        foreach (System.Reflection.Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            string? name = assembly.GetName().Name;
            if ((name == GameAssembly || name?.StartsWith(GameAssembly + ".", StringComparison.Ordinal) == true) && assembly.GetType(fullName) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public bool IsSuitable(Type requested) => Object.Length > 0 && Resolve() is { } type && requested.IsAssignableFrom(type);

    public virtual void SetObject(UiTemplate obj)
    {
        Object = obj.Name;
        TypeStr = obj.Type.AssemblyQualifiedName ?? obj.Type.FullName ?? obj.Type.Name;
        _loaded = null;
    }
}
