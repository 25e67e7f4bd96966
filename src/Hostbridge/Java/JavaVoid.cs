namespace Hostbridge.Java;

/// <summary>Stands for a Java method's void result where a type argument is needed.</summary>
internal readonly struct JavaVoid
{
}
