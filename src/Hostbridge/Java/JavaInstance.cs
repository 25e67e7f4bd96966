namespace Hostbridge.Java;

/// <summary>An object on the Java side, made by the platform: its instance methods and fields.</summary>
public sealed class JavaInstance : JavaMembers<JavaInstance>
{
    public JavaInstance(string className) : base(className)
    {
    }

    private protected override bool IsStatic => false;
}
