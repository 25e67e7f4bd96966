/*
 * Exercises JavaNative, where the caller states each member's JNI descriptor instead of having it
 * derived from the arguments. The constructor registers three fake classes that work as a chain:
 * stack frames are rendered to text when made, the exception appends the frames it is given to its
 * message, and the reporter reads that message into _reported. One test runs the whole chain, and
 * the others check that a call which fits neither descriptor nor array fails with the matching
 * Java error before it reaches the reporter.
 */
using Hostbridge.Java;

namespace Hostbridge.Tests.Java;

public sealed class JavaNativeTests : IDisposable
{
    private const string Frame = "java.lang.StackTraceElement";
    /// <summary>
    /// Three strings and an int, returning nothing; constructors always have V as their result.
    /// </summary>
    private const string FrameInit = "(Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;I)V";
    private const string SetFrames = "([Ljava/lang/StackTraceElement;)V";
    /// <summary>
    /// The parameter is Throwable while the tests pass a java.lang.Exception, so a subclass must be
    /// accepted here. Throwable itself is not registered, as the last refusal shows.
    /// </summary>
    private const string Report = "(Ljava/lang/Throwable;)V";

    private readonly TestEngine _engine = new();
    private readonly List<string> _reported = new();

    public JavaNativeTests()
    {
        // Maps each frame to its text, because the fake frame has no members to ask. The exception
        // below looks its frames up here by instance.
        var frames = new Dictionary<JavaInstance, string>();
        JavaRegistry.Current.Register(new JavaClassDefinition(Frame).Constructor(FrameInit, a =>
        {
            var frame = new JavaInstance(Frame);
            frames[frame] = $"{a[0]}.{a[1]}({a[2]}:{a[3]})";
            return frame;
        }));
        JavaRegistry.Current.Register(new JavaClassDefinition("java.lang.Exception").Constructor("(Ljava/lang/String;)V", a =>
        {
            // Captured by both members below, so every exception has its own text: setStackTrace
            // extends it and getMessage returns the extended version.
            string text = (string)a[0]!;
            var exception = new JavaInstance("java.lang.Exception");
            exception.VoidMethod("setStackTrace", SetFrames, f =>
            {
                var array = (JavaArray)f[0]!;
                // A slot that was never filled is null and is written as "null" instead of being
                // looked up.
                text += " at " + string.Join(", ", Enumerable.Range(0, array.Length).Select(i => array[i] is { } e ? frames[e] : "null"));
            });
            exception.Method("getMessage", 0, _ => text);
            return exception;
        }));
        // The argument arrives as a bare JavaInstance and is wrapped in a JavaObject, since the
        // handle is what offers Call.
        JavaRegistry.Current.Register(new JavaClassDefinition("com.talvonar.wrappers.Crashlytics")
            .VoidMethod("LogHostbridgeException", Report, a => _reported.Add(new JavaObject((JavaInstance)a[0]!).Call<string>("getMessage"))));
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void An_exception_is_built_with_an_array_of_frames_and_passed_to_a_static_method_by_descriptor()
    {
        using JavaClass exceptionClass = JavaNative.FindClass("java/lang/Exception");
        using JavaClass frameClass = JavaNative.FindClass("java/lang/StackTraceElement");
        using JavaObject exception = JavaNative.NewObject(exceptionClass, "(Ljava/lang/String;)V", "boom");
        using JavaObject frames = JavaNative.NewObjectArray(3, frameClass);
        using JavaObject first = JavaNative.NewObject(frameClass, FrameInit, "Game", "Run", "Game.cs", 12);
        using JavaObject second = JavaNative.NewObject(frameClass, FrameInit, "Loop", "Step", "Loop", 0);
        // Only slots 0 and 1 of the three are filled, which is why the expected text ends in
        // "null".
        JavaNative.SetObjectArrayElement(frames, 0, first);
        JavaNative.SetObjectArrayElement(frames, 1, second);

        JavaNative.CallVoidMethod(exception, "setStackTrace", SetFrames, frames);
        JavaNative.CallStaticVoidMethod(JavaNative.FindClass("com/talvonar/wrappers/Crashlytics"), "LogHostbridgeException", Report, exception);

        Assert.Equal(["boom at Game.Run(Game.cs:12), Loop.Step(Loop:0), null"], _reported);
        // An array's class name is "[L", the element class with dots, then ";", unlike the slashes
        // used in descriptors.
        Assert.Equal("[Ljava.lang.StackTraceElement;", frames.ClassName);
    }

    /// <summary>
    /// The rows hold lambdas, so the class lookups inside them run only within the test, once the
    /// constructor has registered the fakes. In turn they cover a descriptor nobody registered,
    /// arguments that do not fit a registered one (an int for a string, the long 12L for an I),
    /// arrays given a wrong element, index or length, an array of the wrong element class, which is
    /// refused even when empty, a descriptor with a result passed to a void call, and static calls
    /// whose string does not match Throwable.
    /// </summary>
    public static TheoryData<Action<JavaClass, JavaClass>, string> Refusals => new()
    {
        { (e, _) => JavaNative.NewObject(e, "(I)V", 3), "java.lang.NoSuchMethodError: no method with name='<init>' signature='(I)V' in class Ljava/lang/Exception;" },
        { (e, _) => JavaNative.NewObject(e, "(Ljava/lang/String;)V", 3), "java.lang.NoSuchMethodError: no method with name='<init>' signature='(Ljava/lang/String;)V' in class Ljava/lang/Exception;" },
        { (_, f) => JavaNative.NewObject(f, FrameInit, "Game", "Run", "Game.cs", 12L), $"java.lang.NoSuchMethodError: no method with name='<init>' signature='{FrameInit}' in class Ljava/lang/StackTraceElement;" },
        { (e, f) => JavaNative.SetObjectArrayElement(JavaNative.NewObjectArray(1, f), 0, JavaNative.NewObject(e, "(Ljava/lang/String;)V", "x")), "java.lang.ArrayStoreException: java.lang.Exception" },
        { (_, f) => JavaNative.SetObjectArrayElement(JavaNative.NewObjectArray(1, f), 1, null), "java.lang.ArrayIndexOutOfBoundsException: length=1; index=1" },
        { (_, f) => JavaNative.NewObjectArray(-1, f), "java.lang.NegativeArraySizeException: -1" },
        { (e, _) => JavaNative.CallVoidMethod(JavaNative.NewObject(e, "(Ljava/lang/String;)V", "x"), "setStackTrace", SetFrames, JavaNative.NewObjectArray(0, e)), $"java.lang.NoSuchMethodError: no method with name='setStackTrace' signature='{SetFrames}' in class Ljava/lang/Exception;" },
        { (e, _) => JavaNative.CallVoidMethod(JavaNative.NewObject(e, "(Ljava/lang/String;)V", "x"), "getMessage", "()Ljava/lang/String;"), "java.lang.NoSuchMethodError: no method with name='getMessage' signature='()Ljava/lang/String;' in class Ljava/lang/Exception;" },
        { (e, _) => JavaNative.CallStaticVoidMethod(JavaNative.FindClass("com.talvonar.wrappers.Crashlytics"), "LogHostbridgeException", "(Ljava/lang/String;)V", "x"), "java.lang.NoSuchMethodError: no static method with name='LogHostbridgeException' signature='(Ljava/lang/String;)V' in class Lcom/talvonar/wrappers/Crashlytics;" },
        { (_, _) => new JavaClass("com.talvonar.wrappers.Crashlytics").CallStatic("LogHostbridgeException", "x"), "java.lang.NoSuchMethodError: no static method with name='LogHostbridgeException' signature='(Ljava/lang/String;)V' in class Lcom/talvonar/wrappers/Crashlytics;" },
        { (_, _) => JavaNative.FindClass("java/lang/Throwable"), "java.lang.ClassNotFoundException: java.lang.Throwable" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_call_that_does_not_fit_its_descriptor_or_its_array_is_refused_with_the_Java_error(Action<JavaClass, JavaClass> call, string message)
    {
        using JavaClass exceptionClass = JavaNative.FindClass("java.lang.Exception");
        using JavaClass frameClass = JavaNative.FindClass("java.lang.StackTraceElement");

        // Both handles are made outside the assertion, so only the refused call itself can supply
        // the expected exception.
        var e = Assert.Throws<JavaException>(() => call(exceptionClass, frameClass));

        Assert.Equal(message, e.Message);
        // The refusal must come before the registered lambda runs, so nothing may have been
        // reported.
        Assert.Empty(_reported);
    }

    [Fact]
    public void A_released_array_handle_cannot_be_filled()
    {
        // The array has one slot and null is a value it may hold, so index and element are both
        // valid and only the released handle can cause the failure.
        JavaObject frames = JavaNative.NewObjectArray(1, JavaNative.FindClass(Frame));
        frames.Dispose();

        Assert.Throws<ObjectDisposedException>(() => JavaNative.SetObjectArrayElement(frames, 0, null));
    }
}
