namespace DragonTiger.Engine.Platform;

public sealed class AndroidBridgeException(string message) : Exception(message);

/// <summary>Lookups into the Android Java runtime. Off the phone there is no such runtime: every lookup
/// answers "not found".</summary>
public sealed class AndroidBridge
{
    public IDisposable FindClass(string className) => throw new AndroidBridgeException($"Android class not found: {className}");

    public object GetStaticField(string className, string fieldName) =>
        throw new AndroidBridgeException($"Android class not found: {className}");
}
