/*
 * Writes theme colours into properties found by name through reflection, for targets that are not
 * plain graphics. Each run of OnApply walks the list, looks up the colour first and the property
 * second, and passes over entries that lack either.
 */
using System.Reflection;
using Hostbridge;

namespace Talvonar.Themes;

/// <summary>Sets named colour properties of any component from the theme.</summary>
internal class ThemedColorPropertyList : ThemedComponent
{
    public Component? _target;
    public List<ThemedColorProperty> _properties = [];

    protected override void OnApply()
    {
        if (_target == null || _properties.Count == 0)
        {
            return;
        }

        foreach (ThemedColorProperty property in _properties)
        {
            // The list may hold empty elements, so the name is read with a null check before the
            // key.
            if (string.IsNullOrEmpty(property?.Name) || property.Key is null || !ThemeManager.GetColorStatic(property.Key, out Color color))
            {
                continue;
            }

            PropertyInfo? info = _target.GetType().GetProperty(property.Name, BindingFlags.Public | BindingFlags.Instance);
            // The type must be exactly Color, since SetValue throws on a mismatch; a property of
            // another type, or one without a setter, is skipped silently.
            if (info is not null && info.CanWrite && info.PropertyType == typeof(Color))
            {
                info.SetValue(_target, color);
            }
        }
    }
}
