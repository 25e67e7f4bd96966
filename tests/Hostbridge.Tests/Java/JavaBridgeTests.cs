/*
 * Exercises JavaClass, JavaObject and JavaProxy against Java classes that are faked in .NET. The
 * constructor registers a definition whose lambdas stand for the Java members, and the tests then
 * call it by name as a plugin's caller would. The registry belongs to the current engine, so the
 * test engine has to exist before anything is registered, and a newer engine starts without these
 * classes. Failures are compared by their full Java message, because the signature in it shows how
 * the bridge read the call.
 */
using Hostbridge.Java;

namespace Hostbridge.Tests.Java;

public sealed class JavaBridgeTests : IDisposable
{
    private const string Utils = "com.talvonar.wrappers.TalvUtils";

    private readonly TestEngine _engine = new();
    private readonly List<string> _calls = new();

    public JavaBridgeTests()
    {
        // The number is the count of arguments a member takes, and the type its lambda returns
        // decides which CallStatic<T> finds it: 48 answers to int, while the L suffix below makes
        // GetInstallDate answer to long.
        JavaRegistry.Current.Register(new JavaClassDefinition(Utils)
            .Method("GetStatusBarHeight", 0, _ => 48)
            .Method("IsEmojiSafe", 1, a => (string)a[0]! != "\u2764")
            .Method("GetInstallDate", 0, _ => 1_700_000_000_000L)
            .Method("Describe", 3, a => $"{a[0]}|{a[1]}|{a[2]}")
            .Method("ClassOf", 1, a => ((JavaInstance)a[0]!).ClassName)
            .VoidMethod("SetStatusBarStyle", 1, a => _calls.Add($"style {a[0]}"))
            .VoidMethod("Fail", 0, _ => throw new InvalidOperationException("plugin broke"))
            .Field("VERSION", "4.17.3")
            .Constructor(1, a => new JavaInstance(Utils).Method("name", 0, _ => (string)a[0]!)));
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void StaticCallsReturnEachKindAndPassEachArgument()
    {
        using var utils = new JavaClass(Utils);
        using var made = new JavaObject(Utils, "made");

        Assert.Equal(48, utils.CallStatic<int>("GetStatusBarHeight"));
        Assert.False(utils.CallStatic<bool>("IsEmojiSafe", "\u2764"));
        Assert.Equal(1_700_000_000_000L, utils.CallStatic<long>("GetInstallDate"));
        // "True" is the .NET spelling of a bool, so the argument reaches the lambda as a bool and
        // not as Java text.
        Assert.Equal("a|True|7", utils.CallStatic<string>("Describe", "a", true, 7));
        Assert.Equal(Utils, utils.CallStatic<string>("ClassOf", made));
        Assert.Equal("made", made.Call<string>("name"));
        utils.CallStatic("SetStatusBarStyle", true);
        Assert.Equal(["style True"], _calls);
    }

    /// <summary>
    /// Dots and slashes are both accepted in the name, but the error always spells it with dots.
    /// </summary>
    [Theory]
    [InlineData("com.talvonar.quickaction.QuickActionManager")]
    [InlineData("com/talvonar/wrappers/Crashlytics")]
    public void AClassThatIsNotRegisteredIsNotFound(string className)
    {
        var e = Assert.Throws<JavaException>(() => new JavaClass(className));

        Assert.Equal("java.lang.ClassNotFoundException", e.JavaClassName);
        Assert.Equal($"java.lang.ClassNotFoundException: {className.Replace('/', '.')}", e.Message);
    }

    /// <summary>
    /// The signature in each message is built from the arguments given and the result asked for,
    /// not from what is registered. Describe takes three arguments, yet a call with one string that
    /// wants a string reports (Ljava/lang/String;)Ljava/lang/String;. The result counts in the
    /// match too: GetStatusBarHeight exists, but called without a result it is sought as ()V and
    /// not found. The last row differs, as the member is found and its own .NET exception comes
    /// back as a RuntimeException with the same text.
    /// </summary>
    public static TheoryData<Action<JavaClass>, string> MissingMembers => new()
    {
        { c => c.CallStatic("Anr", 2), "java.lang.NoSuchMethodError: no static method with name='Anr' signature='(I)V' in class Lcom/talvonar/wrappers/TalvUtils;" },
        { c => c.CallStatic<int>("IsEmojiSafe", "x"), "java.lang.NoSuchMethodError: no static method with name='IsEmojiSafe' signature='(Ljava/lang/String;)I' in class Lcom/talvonar/wrappers/TalvUtils;" },
        { c => c.CallStatic("GetStatusBarHeight"), "java.lang.NoSuchMethodError: no static method with name='GetStatusBarHeight' signature='()V' in class Lcom/talvonar/wrappers/TalvUtils;" },
        { c => c.CallStatic<string>("Describe", "only one"), "java.lang.NoSuchMethodError: no static method with name='Describe' signature='(Ljava/lang/String;)Ljava/lang/String;' in class Lcom/talvonar/wrappers/TalvUtils;" },
        { c => c.GetStatic<int>("VERSION"), "java.lang.NoSuchFieldError: no static field with name='VERSION' signature='I' in class Lcom/talvonar/wrappers/TalvUtils;" },
        { c => c.CallStatic("Fail"), "java.lang.RuntimeException: plugin broke" },
    };

    [Theory]
    [MemberData(nameof(MissingMembers))]
    public void AMissingMemberOrAFailingOneRaisesTheJavaError(Action<JavaClass> call, string message)
    {
        using var utils = new JavaClass(Utils);

        var e = Assert.Throws<JavaException>(() => call(utils));

        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void StaticFieldsAreReadAndWritten()
    {
        using var utils = new JavaClass(Utils);

        Assert.Equal("4.17.3", utils.GetStatic<string>("VERSION"));
        utils.SetStatic("VERSION", "5.0");
        // A second handle sees the new value, so a static field lives in the registered class and
        // not in the handle that wrote it.
        Assert.Equal("5.0", new JavaClass(Utils).GetStatic<string>("VERSION"));
    }

    [Fact]
    public async Task APluginCallsBackThroughAProxyFromItsOwnThread()
    {
        JavaProxy? registered = null;
        // The fake plugin keeps the proxy it is given, so that the test can call back later from
        // another thread.
        JavaRegistry.Current.Register(new JavaClassDefinition("com.talvonar.wrappers.WrapperAndroid")
            .VoidMethod("SetHostbridgeMessageHandler", 2, a => registered = (JavaProxy)a[1]!));
        var handler = new MessageHandler();
        new JavaClass("com.talvonar.wrappers.WrapperAndroid").CallStatic("SetHostbridgeMessageHandler", "{\"logs\":False}", handler);

        // Awaited, so the handler has stored its message before the assertions read it.
        await Task.Run(() => registered!.Invoke("onMessage", "TlConsent", "{\"consent\":true}"));

        Assert.Equal("com.talvonar.hostbridge.JavaMessageHandler", registered!.javaInterface);
        Assert.Equal(("TlConsent", "{\"consent\":true}"), handler.Received);
        // The proxy has no onClose method, and the caller gets that as a Java error.
        var e = Assert.Throws<JavaException>(() => registered.Invoke("onClose"));
        Assert.Equal("java.lang.NoSuchMethodError", e.JavaClassName);
    }

    [Fact]
    public void TheCurrentActivityMovesTheAppToTheBackground()
    {
        var window = new FakeWindow();
        // The activity reaches the window through the engine's services, so the fake must be in
        // place before moveTaskToBack is called.
        HostServices.For(_engine.Engine).Window = window;
        // No test registers this class: the registry of a new engine already holds it, as the last
        // test checks.
        using var player = new JavaClass(JavaRegistry.PlayerClassName);
        using JavaObject activity = player.GetStatic<JavaObject>("currentActivity");

        Assert.True(activity.Call<bool>("moveTaskToBack", true));
        Assert.Equal(1, window.Minimised);
    }

    [Fact]
    public void AReleasedHandleCannotBeUsedAndClassesBelongToTheirEngine()
    {
        var utils = new JavaClass(Utils);
        utils.Dispose();

        Assert.Throws<ObjectDisposedException>(() => utils.CallStatic<int>("GetStatusBarHeight"));
        // Creating a second engine makes its registry the current one, so Utils, registered with
        // the first, is unknown there.
        using var next = new TestEngine();
        Assert.False(JavaRegistry.Current.IsRegistered(Utils));
        Assert.True(JavaRegistry.Current.IsRegistered(JavaRegistry.PlayerClassName));
    }

    private sealed class MessageHandler : JavaProxy
    {
        public MessageHandler() : base("com.talvonar.hostbridge.JavaMessageHandler")
        {
        }

        /// <summary>
        /// Stays null until onMessage has run, so the tuple comparison also proves that the call
        /// arrived.
        /// </summary>
        public (string, string)? Received { get; private set; }

        /// <summary>
        /// Found by its name at run time, private or not. Nothing in the code calls it directly, so
        /// renaming it breaks the callback without a compile error.
        /// </summary>
        private void onMessage(string message, string data) => Received = (message, data);
    }

    private sealed class FakeWindow : IWindowControl
    {
        public int Minimised { get; private set; }

        public void Minimise() => Minimised++;
    }
}
