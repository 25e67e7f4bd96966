using Hostbridge;

namespace Talvonar.Localization;

/// <summary>A font set: one font per text style.</summary>
public abstract class TmpFontFileAbstract : EngineObject
{
    public abstract ITmpFont[] Fonts { get; }
}
