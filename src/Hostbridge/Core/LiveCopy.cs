using System.Collections;
using System.Reflection;
using Hostbridge.UI;

namespace Hostbridge;

/// <summary>
/// Copies a live scene object with its children the way a template builds one: the same names, flags,
/// placements and components, each component's stored form (public fields and fields marked
/// <see cref="StoredFieldAttribute"/>; for the engine's own components also their public settings) taken over,
/// with references into the copied tree pointing at the copies. The behaviours wake once the whole copy is built.
/// </summary>
internal static class LiveCopy
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static SceneObject Of(SceneObject original, Transform? parent)
    {
        Engine engine = Engine.RequireCurrent();
        var copies = new Dictionary<EngineObject, EngineObject>();
        engine.Objects.BeginConstruction();
        try
        {
            SceneObject root = Build(original, copies);
            if (parent is not null)
            {
                root.transform.SetParent(parent, false);
            }

            foreach ((EngineObject from, EngineObject to) in copies)
            {
                if (from is Component component && from is not Transform)
                {
                    CopyState(component, (Component)to, copies);
                }
            }

            return root;
        }
        finally
        {
            engine.Objects.EndConstruction();
        }
    }

    private static SceneObject Build(SceneObject from, Dictionary<EngineObject, EngineObject> copies)
    {
        var to = new SceneObject(from.name, from.transform.GetType())
        {
            tag = from.tag,
            layer = from.layer,
        };
        copies[from] = to;
        copies[from.transform] = to.transform;
        Place(from.transform, to.transform);
        foreach (Component component in from.Components)
        {
            if (component is not Transform && !component.IsDestroyed)
            {
                copies[component] = to.Add(component.GetType());
            }
        }

        for (int i = 0; i < from.transform.childCount; i++)
        {
            SceneObject child = Build(from.transform.GetChild(i).sceneObject, copies);
            child.transform.SetParent(to.transform, false);
        }

        // Switched off last, so the copy's children are built under an active parent as a template's are.
        to.SetActive(from.activeFlag);
        return to;
    }

    // A rectangle's anchored place is set last: it is what holds once the copy has its parent.
    private static void Place(Transform from, Transform to)
    {
        to.localPosition = from.localPosition;
        to.localEulerAngles = from.localEulerAngles;
        to.localScale = from.localScale;
        if (from is RectTransform rect && to is RectTransform copy)
        {
            copy.anchorMin = rect.anchorMin;
            copy.anchorMax = rect.anchorMax;
            copy.pivot = rect.pivot;
            copy.sizeDelta = rect.sizeDelta;
            copy.anchoredPosition = rect.anchoredPosition;
        }
    }

    private static void CopyState(Component from, Component to, Dictionary<EngineObject, EngineObject> copies)
    {
        if (from is Behaviour behaviour)
        {
            ((Behaviour)to).enabled = behaviour.enabled;
        }

        bool engineComponent = from.GetType().Assembly == typeof(LiveCopy).Assembly;
        for (Type? type = from.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(Declared))
            {
                if (!field.IsInitOnly && (field.IsPublic || field.IsDefined(typeof(StoredFieldAttribute))))
                {
                    field.SetValue(to, Remap(field.GetValue(from), copies));
                }
            }

            if (!engineComponent)
            {
                continue;
            }

            foreach (PropertyInfo property in type.GetProperties(Declared))
            {
                if (property.GetIndexParameters().Length == 0 && property.GetMethod?.IsPublic == true && property.SetMethod?.IsPublic == true)
                {
                    property.SetValue(to, Remap(property.GetValue(from), copies));
                }
            }
        }
    }

    // A reference into the copied tree points at its copy; lists and arrays of such references are copied too.
    // A control's listener list starts empty in the copy: the original's listeners belong to the original.
    private static object? Remap(object? value, Dictionary<EngineObject, EngineObject> copies)
    {
        switch (value)
        {
            case not null when IsListenerList(value.GetType()):
                return Activator.CreateInstance(value.GetType(), nonPublic: true);
            case EngineObject engineObject:
                return copies.TryGetValue(engineObject, out EngineObject? copy) ? copy : engineObject;
            case Array array when typeof(EngineObject).IsAssignableFrom(array.GetType().GetElementType()):
                var items = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++)
                {
                    items.SetValue(Remap(array.GetValue(i), copies), i);
                }

                return items;
            case IList list when value.GetType().IsGenericType && typeof(EngineObject).IsAssignableFrom(value.GetType().GetGenericArguments()[0]):
                var copied = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (object? item in list)
                {
                    copied.Add(Remap(item, copies));
                }

                return copied;
            default:
                return value;
        }
    }

    private static bool IsListenerList(Type type)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            if (t == typeof(UIEvent) || (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(UIEvent<>)))
            {
                return true;
            }
        }

        return false;
    }
}
